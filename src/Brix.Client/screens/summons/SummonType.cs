namespace Brix.Client.Screens.Summons;

/// <summary>The kind of summon a reveal or summary shows.</summary>
public enum SummonType
{
    Basic = 0,
    Golden = 1,
    Friendship = 2,
    Shard = 3,
}
