using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>Advances an offline game by the engine's frame time (the developer scene has no application to do it).</summary>
public sealed class CampaignGameTicker : Brix.Engine.Core.Component
{
    private HeadlessGameHost? _host;
    private GameContext? _game;

    public void Start(HeadlessGameHost host, GameContext game)
    {
        _host = host;
        _game = game;
    }

    protected override void OnUpdate()
    {
        if (_host != null && _game != null)
        {
            _host.Frame(_game, Host.Time.UnscaledDeltaTime);
        }
    }

    protected override void OnDestroyed() => _host?.Dispose();
}
