using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Tutorial;
using Brix.Client.Tests.App;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>
/// Plays the whole game headless at 1920 x 1080 as a player does: every action is a tap or a drag on an element
/// the screen shows (found by its name or its text), injected through the engine's pointer input. The game clock runs
/// at the click-test bot's speed. A step that finds no target, or whose target does nothing, fails with its name.
/// Every run is the same run: the device clock starts at a fixed time and runs with the frames, and the presentation's
/// random draws (campaign fight seeds, enemy picks, loot shares) are seeded.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    public const float Frame = 1f / 30f;

    /// <summary>Real seconds after a tap: more than a button's guard against double taps (on the unscaled clock), so the next tap counts.</summary>
    public const float AfterTap = 0.8f;

    /// <summary>The device clock of a playthrough that names no start: a Monday morning, far from the daily reset.</summary>
    public static readonly DateTime DefaultStart = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly IDisposable _seeded;
    private string _step = "start";

    /// <param name="folder">The player's data folder; a later playthrough on the same folder is the same player coming back.</param>
    /// <param name="preset">The build's preset: the Test preset offers the developer start profiles.</param>
    /// <param name="start">The device clock when the game starts; it then runs with the game's frames.</param>
    public Playthrough(string? folder = null, bool tutorial = true, Brix.Client.App.Preset preset = Brix.Client.App.Preset.None, DateTime? start = null, int seed = 53)
    {
        _seeded = EngineRandom.SeedThisThread(seed);
        var from = start ?? DefaultStart;
        ShellHarness? shell = null;
        Shell = shell = new ShellHarness(folder: folder, preset: preset, tutorial: tutorial, utcNow: () => from.AddSeconds(shell?.Host.Time.RealTime ?? 0));
        Shell.Host.Screen.Set(1920, 1080, 160);
        Shell.Host.Time.TimeScale = TestBot.TestSpeedCoef;
    }

    public ShellHarness Shell { get; }

    public GameContext Game => Shell.App.GetContext<GameContext>();

    public PresentationContext Presentation => Shell.App.GetContext<PresentationContext>();

    /// <summary>The talking character while it waits for a tap.</summary>
    public TalkingCharacter? Speaker => Shell.Find<TalkingCharacter>() is { PopupState: PopupState.Active } speaker ? speaker : null;

    /// <summary>The element the tutorial's live pointer points at.</summary>
    public SceneObject? Pointed => TutorialOverlay.Of(Shell.Host).Arrows.LastOrDefault(a => a.IsShowing)?.Target;

    /// <summary>Runs one named step (a step inside another names the inner one); any failure inside it names the step.</summary>
    public void Step(string name, System.Action body)
    {
        var outer = _step;
        _step = name;
        try
        {
            body();
            _step = outer;
        }
        catch (Exception e) when (e is not PlaythroughStepException)
        {
            throw new PlaythroughStepException(name, e);
        }
    }

    public void Seconds(float seconds) => Shell.Host.TickFrames((int)Math.Ceiling(seconds * 30 / Shell.Host.Time.TimeScale), Frame);

    /// <summary>Runs the game until the condition holds, for at most the given game seconds.</summary>
    public void WaitFor(Func<bool> condition, string what, float seconds = 30) => WaitFor(condition, () => what, seconds);

    /// <summary>Runs the game until the condition holds; the failure says what was awaited as the screen stands then.</summary>
    public void WaitFor(Func<bool> condition, Func<string> what, float seconds = 30)
    {
        var frames = (int)Math.Ceiling(seconds * 30 / Shell.Host.Time.TimeScale);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return;
            }

            Shell.Host.Tick(Frame);
        }

        if (!condition())
        {
            throw new PlaythroughStepException(_step, "waited " + seconds + " s for " + what());
        }
    }

    /// <summary>The first active element of that name in the loaded screens, the top-most scenes first; under a named parent when given.</summary>
    public SceneObject? FindNamed(string name, string? under = null)
    {
        foreach (var root in Roots())
        {
            var start = under == null ? root : (root.Name == under ? root : root.FindDeep(under));
            if (start == null || !start.ActiveInHierarchy)
            {
                continue;
            }

            if (start.Name == name && start.ActiveInHierarchy)
            {
                return start;
            }

            if (Active(start, o => o.Name == name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active label that reads exactly <paramref name="text"/>.</summary>
    public Label? FindText(string text) =>
        Roots().SelectMany(r => r.GetComponentsInChildren<Label>()).FirstOrDefault(l => l.Owner.ActiveInHierarchy && l.Text == text);

    /// <summary>Waits for the named element, checks that a tap there reaches it, and taps it.</summary>
    public SceneObject TapNamed(string name, string? under = null, float wait = 10)
    {
        SceneObject? target = null;
        WaitFor(() => (target = FindNamed(name, under)) != null && ScreenPointer.IsReachable(Shell.Host, target), () => "a tappable " + name + (under == null ? "" : " in " + under) + Covering(target), wait);
        Tap(target!);
        return target!;
    }

    /// <summary>Waits for a label with the text and taps the button it sits on.</summary>
    public SceneObject TapText(string text, float wait = 10)
    {
        Label? label = null;
        WaitFor(() => (label = FindText(text)) != null, "the text \"" + text + "\"", wait);
        var target = label!.Owner;
        while (target.Parent != null && target.GetComponent<Button>() == null && target.GetComponent<ButtonElement>() == null)
        {
            target = target.Parent;
        }

        Tap(target.GetComponent<Button>() != null || target.GetComponent<ButtonElement>() != null ? target : label.Owner);
        return target;
    }

    public void Tap(SceneObject target)
    {
        ScreenPointer.Tap(Shell.Host, target);
        Shell.Host.TickFrames((int)(AfterTap * 30), Frame);
    }

    public void Drag(SceneObject from, SceneObject to)
    {
        ScreenPointer.Drag(Shell.Host, from, to);
        Shell.Host.TickFrames((int)(AfterTap * 30), Frame);
    }

    /// <summary>Waits for the popup to be open and active.</summary>
    public void AssertScreen(PopupId popup, float wait = 10) => WaitFor(() => Presentation.PopupModel.IsPopupActive(popup), "the screen " + popup.Id, wait);

    /// <summary>Waits for the loop (a full screen such as the campaign or a building) to be the one shown.</summary>
    public void AssertLoop(string loopId, float wait = 10) => WaitFor(() => Presentation.CoreLoopModel.IsLoopActive(loopId), "the loop " + loopId + " (shown: " + Presentation.CoreLoopModel.ActivatedLoop + ")", wait);

    /// <summary>Waits for the campaign in front of the city: its way back to the city shows.</summary>
    public void AssertCampaignShown(float wait = 10) => WaitFor(() => FindNamed("CityButton", "CityReturnCanvas") != null, "the campaign with its city button", wait);

    /// <summary>Waits for the speaker, checks it says the text of <paramref name="textCode"/>, and taps on.</summary>
    public void Listen(string textCode, float wait = 60)
    {
        WaitFor(() => Speaker != null, "the speaker saying " + textCode, wait);
        Assert.Equal(Presentation.Localization!.Translate(textCode), Speaker!.ShownText);
        Tap(Speaker.Owner.FindDeep("TapArea")!);
        WaitFor(() => Speaker == null, "the speaker to close", 5);
    }

    /// <summary>Waits for the tutorial's pointer on the named element and taps it.</summary>
    public void FollowPointer(string name, float wait = 30)
    {
        WaitFor(() => Pointed?.Name == name, "the pointer on " + name + " (it is on " + (Pointed?.Name ?? "nothing") + ")", wait);
        var target = Pointed!;
        if (!ScreenPointer.IsReachable(Shell.Host, target))
        {
            throw new PlaythroughStepException(_step, "the pointed " + name + " is covered");
        }

        Tap(target);
    }

    /// <summary>The Test preset's late start, tapped on the start selector, up to the city of that player.</summary>
    public void StartLate() => Step("late start profile", () =>
    {
        WaitFor(() => Shell.Find<Brix.Client.App.Screens.StartSelectorBehaviour>() is { Buttons.Count: > 1 }, "the developer start profiles");
        TapText("Late game: level 20, stage 100");
        WaitFor(() => Shell.Find<Brix.Client.Screens.City.CityBehaviour>() is { IsShown: true, PresentationContext.IsGameContextReady: true }, "the city");
    });

    /// <summary>Every currency's amount, for a claim that pays in any of them.</summary>
    public string Wallet() => string.Join(",", Enumerable.Range(1, 64).Select(id => Game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(id))));

    /// <summary>The device clock now.</summary>
    public DateTime Now => Shell.Environment.UtcNow();

    public void Dispose()
    {
        Shell.Dispose();
        _seeded.Dispose();
    }

    // What a tap on the element would hit instead, for a failure's report.
    private string Covering(SceneObject? target) =>
        target == null ? " (none shown)" : " (a tap there hits " + Path(Shell.Host.Input.HitTest(ScreenPointer.Centre(Shell.Host, target)).Hit) + ")";

    private static string Path(SceneObject? hit) => hit == null ? "nothing" : hit.Parent == null ? hit.Name : Path(hit.Parent) + "/" + hit.Name;

    private static SceneObject? Active(SceneObject root, Func<SceneObject, bool> match)
    {
        foreach (var child in root.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (match(child))
            {
                return child;
            }

            if (Active(child, match) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The top-most screens first: a popup's button is found before a same-named one of the screen below.
    private IEnumerable<SceneObject> Roots() =>
        Shell.Host.Scenes.LoadedScenes.Append(Shell.Host.Scenes.PersistentScene).Reverse().SelectMany(s => s.RootObjects).Where(r => r.ActiveSelf);
}
