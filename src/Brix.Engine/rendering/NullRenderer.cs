namespace Brix.Engine.Rendering;

/// <summary>The headless renderer: draws nothing, counts frames, items and texture passes.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Frames { get; private set; }

    public int LastItemCount { get; private set; }

    /// <summary>Texture passes drawn since the start, over all frames.</summary>
    public int PassesDrawn { get; private set; }

    public void Render(DrawList frame)
    {
        Frames++;
        LastItemCount = frame.Count;
        PassesDrawn += frame.PassCount;
    }
}
