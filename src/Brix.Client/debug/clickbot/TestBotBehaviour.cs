using Brix.Client.App;
using Brix.Client.App.Screens;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Owns the click-test bot when the command line asks for it: picks the start profile when the start selector waits
/// for a new player, plays the tutorial while one is running, then walks the city once it is shown, updating the
/// bot every frame with the game's time. A player who picks the start before the bot plays on alone. The bot's lines
/// go to the console too.
/// </summary>
public sealed class TestBotBehaviour : Component
{
    private TestBot? _bot;
    private TestBotConsole? _console;
    private bool _walking;
    private bool _picked;
    private bool _tutorialPlayed;
    private bool _wentHome;
    private StartSelectorBehaviour? _selector;

    /// <summary>True once the city walk has ended, finished or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The buildings the city walk went into.</summary>
    public List<string> Walked { get; } = [];

    /// <summary>The last bot's failure, if it had one.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the bot played a tutorial before the walk.</summary>
    public bool PlayedTutorial => _tutorialPlayed;

    protected override void OnCreated() => _console = new TestBotConsole();

    protected override void OnUpdate()
    {
        if (IsDone)
        {
            return;
        }

        if (_bot != null)
        {
            if (_selector is { Chosen: not null })
            {
                // The player picked the start while the bot waited to: the game is theirs.
                StandDown();
                return;
            }

            var picking = _selector;
            _bot.Update(Host.Time.DeltaTime);
            if (picking is { Chosen: not null })
            {
                _selector = null;
            }

            if (_bot.IsFinished || _bot.Failure != null)
            {
                Failure = _bot.Failure;
                IsDone = _walking || Failure != null;
                _bot.Dispose();
                _bot = null;
            }

            return;
        }

        var app = ApplicationContextComponent.RootBehaviour?.Application;
        if (!_tutorialPlayed && app != null && app.HasContext<GameContext>() && app.HasContext<PresentationContext>()
            && app.GetContext<PresentationContext>()!.IsGameContextReady && app.GetContext<GameContext>()!.TutorialModelReadOnly.GetEnabledGroups().Count > 0)
        {
            _tutorialPlayed = true;
            _bot = new TestBot(Host, [new TestTutorial()], announcesEnd: false);
        }
        else if (Host.FindObject(TestCity.BuildingsParent)?.GetComponent<CityBehaviour>() is { IsShown: true, AreBuildingsLoaded: true, PresentationContext.IsGameContextReady: true })
        {
            _walking = true;
            var city = new TestCity();
            _bot = new TestBot(Host, [city]);
            Walked.AddRange(TestCity.Steps.Select(s => s.Building).Except(city.Skipped));
        }
        else if (_tutorialPlayed && !_wentHome && Host.FindObject(TestCity.Steps[0].HomeParent)?.FindDeep(TestCity.Steps[0].HomeButton) is { ActiveInHierarchy: true })
        {
            // The tutorial ends in the campaign: back to the city for the walk.
            _wentHome = true;
            var home = new TestBotTest();
            home.AddClick(TestCity.Steps[0].HomeParent, TestCity.Steps[0].HomeButton, 1f);
            _bot = new TestBot(Host, [home], announcesEnd: false);
        }
        else if (!_picked && Host.FindObject("StartSelector")?.GetComponent<StartSelectorBehaviour>() is { Buttons.Count: > 0 })
        {
            _picked = true;
            _selector = Host.FindObject("StartSelector")!.GetComponent<StartSelectorBehaviour>();
            _bot = new TestBot(Host, [new TestStartProfileSelect()], announcesEnd: false);
        }
    }

    private void StandDown()
    {
        Log.Info("the start was picked by hand: the bot leaves this game alone", TestBot.Tag);
        _bot?.Dispose();
        _bot = null;
        _selector = null;
        IsDone = true;
    }

    protected override void OnDestroyed()
    {
        _bot?.Dispose();
        _console?.Dispose();
    }
}
