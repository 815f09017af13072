using Brix.Core.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>The rotating indicator screens show while they wait for a backend answer.</summary>
public sealed class LoadingAnimationWidget : Component
{
    [NotCopied] private bool _destroyed;

    public TweenRotation? LoadingImage { get; set; }

    public bool WaitingForDownload { get; private set; }

    protected override void OnDestroyed() => _destroyed = true;

    public void Show()
    {
        WaitingForDownload = true;
        LoadingImage?.Show();
        LoadingImage?.Play();
    }

    /// <summary>Does nothing once the widget is destroyed.</summary>
    public void Hide()
    {
        if (_destroyed)
        {
            return;
        }

        WaitingForDownload = false;
        LoadingImage?.Hide();
        LoadingImage?.Pause();
    }
}
