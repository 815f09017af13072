namespace Brix.Engine.Rendering;

/// <summary>Draws a finished frame. Called by the host at the end of each tick on the main thread.</summary>
public interface IRenderer
{
    void Render(DrawList frame);
}
