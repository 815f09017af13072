namespace QuillMoor.Game;

/// <summary>One subscription with the state the backend reported.</summary>
public interface ISubscriptionDataReadOnly
{
    int DefId { get; }

    int State { get; }

    SubscriptionDefData Definition { get; }

    bool NeverBought { get; }

    bool UnConsumed { get; }
}
