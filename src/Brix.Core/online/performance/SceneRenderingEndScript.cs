using Brix.Engine.Core;

namespace QuillMoor.Online;

/// <summary>The third frame marker: in the interface pass it closes the rendering phase and waits for the next frame.</summary>
public sealed class SceneRenderingEndScript : Component
{
#pragma warning disable IDE1006 // the frame markers' names, read by the profiler's tools
    public static float duration;
#pragma warning restore IDE1006

    protected override void OnGui()
    {
        if (GameLogicStartScript.state != 2)
        {
            return;
        }

        StartGameTracking.Track(nameof(SceneRenderingEndScript));
        duration = StartGameTracking.Clock() - GameLogicEndScript.timeStart;
        GameLogicStartScript.state = 0;
    }
}
