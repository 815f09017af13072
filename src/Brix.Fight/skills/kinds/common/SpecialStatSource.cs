namespace QuillMoor.FightCore;

/// <summary>Whose stat a special skill's value is read from.</summary>
public enum SpecialStatSource
{
    None = 0,
    Self = 1,
    Target = 2,
}
