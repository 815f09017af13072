namespace Brix.Client.Screens.Tower;

/// <summary>The analytics record of a finished tower fight.</summary>
public sealed record TowerFightTrackEvent(string Action, string Type, int DefId)
{
    public const string EventType = "tower_fight";
}
