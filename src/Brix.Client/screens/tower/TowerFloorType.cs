namespace Brix.Client.Screens.Tower;

public enum TowerFloorType
{
    Regular = 0,
    Secret = 1,

    /// <summary>A placeholder row above the top of the tower.</summary>
    Dummy = 2,
}
