using Brix.Engine.Core;

namespace QuillMoor.Online;

/// <summary>The second frame marker: once the frame's logic has run and before it is drawn, it closes the game-logic phase.</summary>
public sealed class GameLogicEndScript : Component
{
#pragma warning disable IDE1006 // the frame markers' names, read by the profiler's tools
    public static float duration;

    public static float timeStart;
#pragma warning restore IDE1006

    protected override void OnLateUpdate()
    {
        if (GameLogicStartScript.state != 1)
        {
            return;
        }

        timeStart = StartGameTracking.Clock();
        duration = timeStart - GameLogicStartScript.timeStart;
        GameLogicStartScript.state = 2;
    }
}
