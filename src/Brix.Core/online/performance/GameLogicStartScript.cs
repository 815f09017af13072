using Brix.Engine.Core;

namespace QuillMoor.Online;

/// <summary>
/// The first of three frame markers: at the frame's first fixed step it opens the game-logic phase in the
/// start-up profiler. State 0 waits for a fixed step, 1 is game logic, 2 is rendering.
/// </summary>
public sealed class GameLogicStartScript : Component
{
#pragma warning disable IDE1006 // the frame markers' names, read by the profiler's tools
    public static int state;

    public static float timeStart;
#pragma warning restore IDE1006

    protected override void OnFixedStep()
    {
        if (state != 0)
        {
            return;
        }

        StartGameTracking.Track(nameof(GameLogicStartScript));
        timeStart = StartGameTracking.Clock();
        state = 1;
    }
}
