using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Tutorial;
using Brix.Client.Tests.App;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Tutorial;

/// <summary>The shell of a new player driven through the tutorial by injected taps at 1920 x 1080.</summary>
internal sealed class TutorialJourney : IDisposable
{
    public TutorialJourney(string? folder = null)
    {
        Shell = new ShellHarness(folder: folder, tutorial: true);
        Shell.Host.Screen.Set(1920, 1080, 160);
    }

    public ShellHarness Shell { get; }

    public GameContext Game => Shell.App.GetContext<GameContext>();

    public PresentationContext Presentation => Shell.App.GetContext<PresentationContext>();

    public TutorialManager Tutorial => Shell.App.Tutorial ?? throw new InvalidOperationException("no tutorial runs");

    public TutorialOverlay Overlay => TutorialOverlay.Of(Shell.Host);

    /// <summary>The talking character when it is open and waiting for a tap.</summary>
    public TalkingCharacter? Speaker => Shell.Find<TalkingCharacter>() is { PopupState: PopupState.Active } speaker ? speaker : null;

    /// <summary>The target the live pointer points at.</summary>
    public SceneObject? Pointed => Overlay.Arrows.LastOrDefault(a => a.IsShowing)?.Target;

    /// <summary>Picks the start profile of a brand-new player.</summary>
    public void ChooseStartProfile()
    {
        Shell.RunUntil(() => Shell.Find<Brix.Client.App.Screens.StartSelectorBehaviour>() is { Buttons.Count: > 0 });
        Shell.Find<Brix.Client.App.Screens.StartSelectorBehaviour>()!.Buttons[0].Press();
    }

    /// <summary>
    /// Saves, in <paramref name="folder"/>, a new player past the intro whose next guided step is the summon circle;
    /// a journey opened on the folder afterwards starts in the city with that step.
    /// </summary>
    public static void SaveAtTheSummonStep(string folder)
    {
        using var journey = new TutorialJourney(folder);
        journey.ChooseStartProfile();
        journey.Listen("TUT_INTRO_HELLO");
        journey.Tutorial.EnableGroup("summon");
        journey.Tutorial.DisableGroup("intro");
    }

    /// <summary>Plays <paramref name="play"/> on a player saved at the summon step and relaunched in the city, in a folder of its own.</summary>
    public static void FromTheSummonStep(Action<TutorialJourney> play)
    {
        var folder = Directory.CreateTempSubdirectory("brix-tutorial-").FullName;
        try
        {
            SaveAtTheSummonStep(folder);
            using var journey = new TutorialJourney(folder);
            play(journey);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>Waits for the speaker, checks what it says and taps anywhere to go on.</summary>
    public void Listen(string textCode, int maxFrames = 900)
    {
        Shell.RunUntil(() => Speaker != null, maxFrames);
        Assert.Equal(Presentation.Localization!.Translate(textCode), Speaker!.ShownText);
        Click(new Vector2(960, 540));
        Shell.RunUntil(() => Speaker == null, 60);
    }

    /// <summary>Waits for a pointer at the named target and presses it with a tap on its centre.</summary>
    public SceneObject FollowPointer(string targetName, int maxFrames = 900)
    {
        Shell.RunUntil(() => Pointed?.Name == targetName, maxFrames);
        var target = Pointed!;
        Seconds(0.4f);
        Click(Centre(target));
        return target;
    }

    public void Click(Vector2 topDown)
    {
        Shell.Host.Refresh();
        Shell.Host.Input.Click(topDown);
        Seconds(0.1f);
    }

    public void Seconds(float seconds) => Shell.Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

    /// <summary>The screen point (top-down) at the centre of an object.</summary>
    public Vector2 Centre(SceneObject target)
    {
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, Shell.Host.Screen.Height - centre.Y);
    }

    public void Dispose() => Shell.Dispose();
}
