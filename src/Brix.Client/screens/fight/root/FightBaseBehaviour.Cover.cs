namespace Brix.Client.Screens.FightView;

/// <summary>
/// A fight shown in front of another (an arena replay over the campaign's fight behind the city) covers it whole.
/// Its camera draws over the other's world, but fight canvases are overlays that draw after every camera, so the
/// fight behind would keep its HUD on top: while a fight with a deeper camera shows, this one draws nothing.
/// </summary>
public partial class FightBaseBehaviour
{
    private static readonly List<FightBaseBehaviour> ShownViews = [];

    /// <summary>A shown fight with a camera in front of this one's is showing, so this one is drawn neither world nor HUD.</summary>
    public bool IsCovered { get; private set; }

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

    /// <summary>Each frame: a covered view hides its camera and canvas, and shows them again once uncovered.</summary>
    private void RefreshCovered()
    {
        var covered = false;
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
            }
        }

        if (covered == IsCovered)
        {
            return;
        }

        IsCovered = covered;
        if (_isActive)
        {
            Camera?.Enabled = !covered;
            Canvas?.Enabled = !covered;
            FadeCanvas?.Enabled = !covered;
        }
    }
}
