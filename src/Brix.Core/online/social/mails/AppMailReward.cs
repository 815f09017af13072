namespace QuillMoor.Online.Social;

/// <summary>A reward the backend put into one mail.</summary>
public sealed class AppMailReward
{
    public string? ObjectType { get; set; }

    public int ObjectId { get; set; }

    public int Level { get; set; }

    public long Amount { get; set; }
}
