namespace Brix.Engine.Raylib.Graphics;

/// <summary>A rectangle on one page of the shared atlas, in pixels.</summary>
public readonly record struct AtlasRegion(int Page, int X, int Y, int Width, int Height);
