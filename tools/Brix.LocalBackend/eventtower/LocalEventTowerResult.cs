namespace Brix.LocalBackend.EventTower;

/// <summary>A reported event tower fight: what the client said and what the backend's own fight gave.</summary>
public sealed record LocalEventTowerResult(int Player, int EventId, int FloorId, bool ReportedWin, bool Won);
