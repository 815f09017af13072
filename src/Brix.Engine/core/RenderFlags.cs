namespace Brix.Engine.Core;

/// <summary>Which drawing-related component kinds an object carries, so the draw-list walk skips the rest cheaply.</summary>
[Flags]
internal enum RenderFlags
{
    None = 0,
    Camera = 1,
    WorldRenderer = 2,
    Canvas = 4,
    CanvasGroup = 8,
    Mask = 16,
    Graphic = 32,
    SortingGroup = 64,
}
