namespace QuillMoor.Game;

/// <summary>The record of a global boss event (its progress lives with its own model).</summary>
public sealed class GlobalBossEventSessionInstance : EventSessionInstance
{
}
