namespace QuillMoor.Game;

/// <summary>The record of a boss event (its progress lives with its own model).</summary>
public sealed class BossEventSessionInstance : EventSessionInstance
{
}
