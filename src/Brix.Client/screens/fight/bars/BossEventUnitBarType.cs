namespace Brix.Client.Screens.FightView;

/// <summary>What the boss-event bar's gauge shows.</summary>
public enum BossEventUnitBarType
{
    Damage = 0,
    HP = 1,
}
