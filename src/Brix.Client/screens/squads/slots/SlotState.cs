namespace Brix.Client.Screens.Squads;

/// <summary>Whether a drop slot takes content.</summary>
public enum SlotState
{
    Unlocked = 0,
    Locked = 1,
}
