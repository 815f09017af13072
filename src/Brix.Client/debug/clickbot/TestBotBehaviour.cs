using Brix.Client.App.Screens;
using Brix.Client.Screens.City;
using Brix.Engine.Core;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Owns the click-test bot in the presets that ask for it: picks the start profile when the start selector waits
/// for a new player, then walks the city once it is shown, updating the bot every frame with the game's time.
/// </summary>
public sealed class TestBotBehaviour : Component
{
    private TestBot? _bot;
    private bool _walking;
    private bool _picked;

    /// <summary>True once the city walk has ended, finished or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The buildings the city walk went into.</summary>
    public List<string> Walked { get; } = [];

    /// <summary>The last bot's failure, if it had one.</summary>
    public string? Failure { get; private set; }

    protected override void OnUpdate()
    {
        if (IsDone)
        {
            return;
        }

        if (_bot != null)
        {
            _bot.Update(Host.Time.DeltaTime);
            if (_bot.IsFinished || _bot.Failure != null)
            {
                Failure = _bot.Failure;
                IsDone = _walking || Failure != null;
                _bot.Dispose();
                _bot = null;
            }

            return;
        }

        if (Host.FindObject(TestCity.BuildingsParent)?.GetComponent<CityBehaviour>() is { IsShown: true, PresentationContext.IsGameContextReady: true })
        {
            _walking = true;
            var city = new TestCity();
            _bot = new TestBot(Host, [city]);
            Walked.AddRange(TestCity.Steps.Select(s => s.Building).Except(city.Skipped));
        }
        else if (!_picked && Host.FindObject("StartSelector")?.GetComponent<StartSelectorBehaviour>() is { Buttons.Count: > 0 })
        {
            _picked = true;
            _bot = new TestBot(Host, [new TestStartProfileSelect()]);
        }
    }

    protected override void OnDestroyed() => _bot?.Dispose();
}
