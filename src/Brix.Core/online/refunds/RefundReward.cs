using QuillMoor.Game;

namespace QuillMoor.Online.Refunds;

/// <summary>One thing the backend gives back for an action it refused.</summary>
public sealed class RefundReward
{
    public int ObjectId { get; set; }
    public string? ObjectType { get; set; }
    public long Amount { get; set; }
    public int Level { get; set; }

    /// <summary>The reward it grants; none for a record that names no grantable kind or no positive amount.</summary>
    public Reward? ToReward() =>
        Enum.TryParse<RewardType>(ObjectType, false, out var type) && Enum.IsDefined(type) && type != RewardType.WeaponsRandom
            && ObjectType!.All(char.IsLetter) && Amount > 0 && ObjectId >= 0 && Level >= 0
            ? new Reward(type, ObjectId, Amount, Level)
            : null;

    public override string ToString() => ObjectType + ":" + ObjectId + " x" + Amount + " level " + Level;
}
