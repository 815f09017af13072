namespace QuillMoor.Game;

/// <summary>A hero's rune place; it carries nothing yet and is always present.</summary>
public sealed class RuneSessionData
{
}
