namespace Brix.Client.Screens.Squads;

/// <summary>What a drop onto a slot group would do.</summary>
public enum DropType
{
    None = 0,
    Fill = 1,
    Swap = 2,
    Unavailable = 3,
}
