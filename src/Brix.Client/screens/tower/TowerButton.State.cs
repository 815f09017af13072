namespace Brix.Client.Screens.Tower;

public sealed partial class TowerButton
{
    /// <summary>What a floor row shows: ahead, to fight, won with its chest waiting, done.</summary>
    public enum State
    {
        Locked = 0,
        Unlocked = 1,
        Beaten = 2,
        Claimed = 3,
    }
}
