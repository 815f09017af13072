namespace Brix.Engine.Rendering;

/// <summary>The headless renderer: draws nothing, counts frames and items.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Frames { get; private set; }

    public int LastItemCount { get; private set; }

    public void Render(DrawList frame)
    {
        Frames++;
        LastItemCount = frame.Count;
    }
}
