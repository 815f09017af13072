namespace Brix.Engine.Raylib.Render;

/// <summary>An axis-aligned rectangle in screen units, by its edges.</summary>
public readonly record struct ScreenRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public bool IsEmpty => MaxX <= MinX || MaxY <= MinY;

    /// <summary>True when the two share area; touching edges do not count, since no pixel lies in both.</summary>
    public bool Overlaps(in ScreenRect o) => MinX < o.MaxX && o.MinX < MaxX && MinY < o.MaxY && o.MinY < MaxY;

    public ScreenRect Union(in ScreenRect o) =>
        new(Math.Min(MinX, o.MinX), Math.Min(MinY, o.MinY), Math.Max(MaxX, o.MaxX), Math.Max(MaxY, o.MaxY));

    public ScreenRect Intersect(in ScreenRect o) =>
        new(Math.Max(MinX, o.MinX), Math.Max(MinY, o.MinY), Math.Min(MaxX, o.MaxX), Math.Min(MaxY, o.MaxY));
}
