namespace Brix.Client.Screens.Summons;

/// <summary>The button that started the running summon.</summary>
public enum SummonOption
{
    Free = 0,
    One = 1,
    Ten = 2,
}
