namespace QuillMoor.Game;

/// <summary>What every event tower command answers: only the events the models filed while it ran.</summary>
public sealed class TowerEventCommandOutput : CommandOutputData
{
}
