namespace QuillMoor.Game;

/// <summary>The empty output of the arena commands; its event list holds what the models filed.</summary>
public sealed class ArenaCommandOutput : CommandOutputData
{
}
