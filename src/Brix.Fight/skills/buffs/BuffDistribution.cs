namespace QuillMoor.FightCore;

/// <summary>How a buff component chooses among its entries: each on its own chance, or one drawn by weight.</summary>
public enum BuffDistribution
{
    None = 0,
    All = 1,
    One = 2,
}
