namespace QuillMoor.FightCore;

/// <summary>A Skills row that carries the buff parameter columns.</summary>
public interface IBuffColumns
{
    /// <summary>The row's buff columns and, after the row's Parse, its entries.</summary>
    BuffColumns Buffs { get; }
}
