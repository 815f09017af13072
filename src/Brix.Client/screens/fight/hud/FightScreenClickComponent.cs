
/*
 * A request arms the component and stores its signal, which background clicks of the same loop
 * then dispatch; the flag is never cleared again.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The full-screen tap of the tutorial: once enabled, every background tap dispatches the last given signal.</summary>
public sealed class FightScreenClickComponent : FightComponentBehaviour
{
    private bool _isActive;
    private Signal? _signalClicked;

    public bool IsActive => _isActive;

    protected override void RegisterEvents()
    {
        Follow<EnableFullScreenClickRequestedEvent>(OnEnableRequested);
        Follow<BgClickEvent>(OnBgClick);
    }

    private void OnEnableRequested(EnableFullScreenClickRequestedEvent evt)
    {
        if (IsOwn(evt))
        {
            _isActive = true;
            _signalClicked = evt.SignalClicked;
        }
    }

    private void OnBgClick(BgClickEvent evt)
    {
        // Clicks before the first request are dropped, not kept for later, and so are those of
        // other loops.
        if (_isActive && IsOwn(evt))
        {
            _signalClicked?.Dispatch();
        }
    }
}
