using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The bars over the units: stacked where fighters stand close, drawn front over back.</summary>
public sealed partial class UnitsComponent
{
    // Scratch of the frame's stacking, grown when a stage brings more units; a frame allocates nothing.
    private UnitBarSprite[] _bars = new UnitBarSprite[18];
    private UnitBarStack.Footprint[] _barFootprints = new UnitBarStack.Footprint[18];
    private float[] _barLifts = new float[18];
    private int[] _barOrder = new int[18];
    private float[] _barDepths = new float[18];
    private float[] _barCeilings = new float[18];

    /// <summary>The HUD's top buttons and bars: a bar is lifted no higher than the lowest edge of those over it.</summary>
    public List<SceneObject> TopCovers { get; } = [];

    // Late in the frame, once the rigs have posed their heads for it: the bars follow where the heads are drawn.
    protected override void OnLateUpdate() => StackBars(Host.Time.DeltaTime);

    /// <summary>
    /// Lifts each shown bar toward the place where it covers no other bar and gives the bars of units nearer the
    /// front the higher draw order; once a frame, after the units have moved and posed.
    /// </summary>
    public void StackBars(float deltaTime)
    {
        var n = 0;
        foreach (var view in _heroDataToUnitViewMap.Values)
        {
            if (view.UnitBar is not UnitBarSprite { IsVisible: true } bar || bar.Anchor is not { } anchor || !view.Owner.ActiveInHierarchy)
            {
                continue;
            }

            if (n == _bars.Length)
            {
                Grow(n * 2);
            }

            _bars[n] = bar;
            _barFootprints[n] = bar.Footprint(anchor);
            _barDepths[n] = view.Transform.Position.Y;
            _barCeilings[n] = Ceiling(_barFootprints[n]);
            n++;
        }

        UnitBarStack.Lifts(_barFootprints.AsSpan(0, n), _barLifts, _barOrder, _barCeilings.AsSpan(0, n));
        for (var i = 0; i < n; i++)
        {
            _bars[i].Lift = UnitBarStack.Step(_bars[i].Lift, _barLifts[i], deltaTime);
            _bars[i].FollowUnit();
        }

        // Front over back: a unit lower on screen stands nearer, so its bar draws over those behind it.
        for (var i = 0; i < n; i++)
        {
            var rank = 0;
            for (var j = 0; j < n; j++)
            {
                if (_barDepths[j] > _barDepths[i] || (_barDepths[j] == _barDepths[i] && j < i))
                {
                    rank++;
                }
            }

            _bars[i].SetDrawRank(rank);
        }

        Array.Clear(_bars, 0, n);
    }

    /// <summary>The lowest world y of the shown top covers across <paramref name="bar"/>'s width; none over it: no limit.</summary>
    public float Ceiling(UnitBarStack.Footprint bar)
    {
        var ceiling = float.PositiveInfinity;
        if (TopCovers.Count == 0 || FightBaseBehaviour.Camera is not { } camera || FightBaseBehaviour.Canvas?.Owner.Rect is not { } canvas)
        {
            return ceiling;
        }

        // The HUD's canvas spans the whole view: a cover's place in it is its place in the camera's view.
        var space = canvas.WorldBounds();
        if (space.Width <= 0 || space.Height <= 0)
        {
            return ceiling;
        }

        foreach (var cover in TopCovers)
        {
            if (HudCovers.Bounds(cover) is not { } bounds)
            {
                continue;
            }

            var low = camera.ViewportToWorldPoint(new Vector2((bounds.X - space.X) / space.Width, (bounds.Y - space.Y) / space.Height));
            var high = camera.ViewportToWorldPoint(new Vector2((bounds.XMax - space.X) / space.Width, (bounds.YMax - space.Y) / space.Height));
            if (high.X > bar.X - (bar.Width / 2) && low.X < bar.X + (bar.Width / 2))
            {
                ceiling = MathF.Min(ceiling, low.Y);
            }
        }

        return ceiling;
    }

    private void Grow(int size)
    {
        Array.Resize(ref _bars, size);
        Array.Resize(ref _barFootprints, size);
        Array.Resize(ref _barLifts, size);
        Array.Resize(ref _barOrder, size);
        Array.Resize(ref _barDepths, size);
        Array.Resize(ref _barCeilings, size);
    }
}
