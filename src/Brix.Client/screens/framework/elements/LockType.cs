namespace Brix.Client.Screens.Framework;

/// <summary>Why a button or loop is locked; a button holds one lock per type.</summary>
public enum LockType
{
    Default,
    Tutorial,
    NoCurrencies,
    Time,
    LimitReached,
    VIP,
    GuildLevel,
}
