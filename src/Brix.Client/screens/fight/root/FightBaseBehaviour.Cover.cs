using Brix.Engine.Hosting;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A fight shown in front of another (an arena replay over the campaign's fight behind the city) covers it whole.
/// Its camera draws over the other's world, but fight canvases are overlays that draw after every camera, so the
/// fight behind would keep its HUD on top: while a fight with a deeper camera shows, this one draws nothing.
/// </summary>
public partial class FightBaseBehaviour
{
    private static readonly List<FightBaseBehaviour> ShownViews = [];

    // Screens showing that fill the window with opaque pixels above every fight's world and HUD, by host.
    private static readonly List<(EngineHost Host, object Screen)> WindowCovers = [];

    /// <summary>A shown fight with a camera in front of this one's is showing, so this one is drawn neither world nor HUD.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>A screen filling the window above every fight's world and HUD is showing (the city): this one draws only its fade.</summary>
    public bool IsBehindScreen { get; private set; }

    /// <summary>The view is active and drawn: neither a fight in front nor a window-filling screen hides it.</summary>
    public bool IsViewShown => _isActive && !IsCovered && !IsBehindScreen;

    /// <summary>
    /// Tells the fights of <paramref name="host"/> that <paramref name="screen"/> shows (or no longer shows) opaque over the whole
    /// window above their worlds and HUDs, below their black fade: while one shows, nothing of a fight but its fade would
    /// be seen, so the fight draws only that. Fights follow at once, so the frame that hides the screen draws them.
    /// </summary>
    public static void SetWindowCover(EngineHost host, object screen, bool shown)
    {
        ArgumentNullException.ThrowIfNull(host);
        List<FightBaseBehaviour> views;
        lock (ShownViews)
        {
            WindowCovers.RemoveAll(c => c.Host == host && c.Screen == screen);
            if (shown)
            {
                WindowCovers.Add((host, screen));
            }

            views = ShownViews.FindAll(v => v.Host == host);
        }

        foreach (var view in views)
        {
            view.RefreshCovered();
        }
    }

    private void OnViewShownChanged(bool shown)
    {
        lock (ShownViews)
        {
            ShownViews.Remove(this);
            if (shown)
            {
                ShownViews.Add(this);
            }
        }
    }

    /// <summary>Each frame: a covered view hides its camera and canvases, and shows them again once uncovered.</summary>
    private void RefreshCovered()
    {
        var covered = false;
        var behindScreen = false;
        if (_isActive && Camera != null)
        {
            lock (ShownViews)
            {
                foreach (var other in ShownViews)
                {
                    if (other != this && other.Host == Host && other.Camera is { } front && front.Depth > Camera.Depth)
                    {
                        covered = true;
                        break;
                    }
                }

                foreach (var cover in WindowCovers)
                {
                    if (cover.Host == Host)
                    {
                        behindScreen = true;
                        break;
                    }
                }
            }
        }

        if (covered == IsCovered && behindScreen == IsBehindScreen)
        {
            return;
        }

        IsCovered = covered;
        IsBehindScreen = behindScreen;
        if (_isActive)
        {
            Camera?.Enabled = !covered && !behindScreen;
            Canvas?.Enabled = !covered && !behindScreen;
            FadeCanvas?.Enabled = !covered;
        }
    }
}
