/*
 * Splits one fixed width between the two sides according to their summed hit points. Stage start
 * draws an even split and shows the bar; fight start subscribes to the current squads' views and
 * turns ticking on. Damage and heal signals only raise a flag, and OnLateUpdate turns it into a
 * single Recalculate, however many signals arrived in that frame. Fight end turns ticking off and
 * leaves the last split standing.
 */
using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The bar of both sides' hit points at the top: the left part's width is the left side's share, redrawn once per
/// frame after hits or heals of the current wave's fighters, starting from the middle at every stage.
/// </summary>
public sealed class TeamHpBarComponent : FightComponentBehaviour
{
    private bool _isHpChanged;
    private bool _isTicking;
    /// <summary>
    /// The combined width of both bars as laid out, read once at init; each later split is a
    /// fraction of it.
    /// </summary>
    private float _sizeDeltaX;
    private float _sizeDeltaY;
    private float _sizeDeltaHighlightY;

    public RectTransform? LeftBar { get; set; }

    public RectTransform? RightBar { get; set; }

    public RectTransform? LeftHighlight { get; set; }

    public RectTransform? RightHighlight { get; set; }

    public RectTransform? CenterBar { get; set; }

    /// <summary>The left side's share last drawn.</summary>
    public float Share { get; private set; } = 0.5f;

    public void ResetBars()
    {
        Draw(0.5f);
    }

    /// <summary>Redraws the split from the hit points of the current pairing's fighters.</summary>
    public void Recalculate()
    {
        var d = FightViewDataProvider;
        // Also covers a wave index past the last squad; the split drawn before then stays.
        if (d.LeftFightTeam == null || d.RightFightTeam == null || d.CurrentWaveLeft >= d.LeftFightTeam.Squads.Count || d.CurrentWaveRight >= d.RightFightTeam.Squads.Count)
        {
            return;
        }

        var left = Sum(d.LeftFightTeam.Squads[d.CurrentWaveLeft], true);
        var right = Sum(d.RightFightTeam.Squads[d.CurrentWaveRight], false);
        // The last drawn share goes in along with the two sums, which is why Draw records it.
        Draw(TeamHpSplit.Share(left, right, Share));
    }

    protected override void InitInternal()
    {
        if (LeftBar != null && RightBar != null)
        {
            // Must be read before the first Draw, which overwrites both sizes. Two bars of 300
            // give 600, and the sum stays 600 whatever the share.
            _sizeDeltaX = LeftBar.SizeDelta.X + RightBar.SizeDelta.X;
            _sizeDeltaY = LeftBar.SizeDelta.Y;
        }

        _sizeDeltaHighlightY = LeftHighlight?.SizeDelta.Y ?? 0;
        Owner.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        Follow<StageStartedEvent>(OnStageStarted);
        Follow<FightStartedEvent>(OnFightStarted);
        Follow<FightEndedEvent>(OnFightEnded);
    }

    protected override void OnLateUpdate()
    {
        if (_isTicking && _isHpChanged)
        {
            _isHpChanged = false;
            Recalculate();
        }
    }

    private double Sum(FightSquad squad, bool isLeft)
    {
        var sum = 0d;
        foreach (var unit in squad.UnitDatas)
        {
            // Fighters without a view or a unit add nothing to their side.
            if (FightViewDataProvider.GetUnitView(unit.InstId, isLeft)?.Unit is { } u)
            {
                // Clamped so that a fighter at -50 counts as 0 and does not eat into its
                // teammates' hit points.
                sum += Math.Max(0, u.Stats.Hp);
            }
        }

        return sum;
    }

    private void Draw(float share)
    {
        // Recorded even when the bars are missing, so Share stays current without anything to draw
        // on.
        Share = share;
        if (LeftBar == null || RightBar == null)
        {
            return;
        }

        // With a total of 600 and a share of 0.25, the left bar gets 150 and the right one 450.
        LeftBar.SizeDelta = new Vector2(_sizeDeltaX * share, _sizeDeltaY);
        RightBar.SizeDelta = new Vector2((1 - share) * _sizeDeltaX, _sizeDeltaY);
        if (LeftHighlight != null && RightHighlight != null)
        {
            // Each highlight covers half the width of its own bar, so it must be sized after the
            // bars.
            LeftHighlight.SizeDelta = new Vector2(LeftBar.SizeDelta.X * 0.5f, _sizeDeltaHighlightY);
            RightHighlight.SizeDelta = new Vector2(RightBar.SizeDelta.X * 0.5f, _sizeDeltaHighlightY);
        }

        if (CenterBar != null)
        {
            // Uses the left bar's new width as its x, 150 in a 600 split at 0.25, so it moves with
            // the seam between the sides.
            CenterBar.AnchoredPosition = new Vector2(LeftBar.SizeDelta.X, CenterBar.AnchoredPosition.Y);
        }
    }

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (IsOwn(evt))
        {
            ResetBars();
            Owner.SetActive(true);
        }
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        _isTicking = true;
        var d = FightViewDataProvider;
        Listen(d.LeftFightTeam!.Squads[d.CurrentWaveLeft], true);
        Listen(d.RightFightTeam!.Squads[d.CurrentWaveRight], false);
        // Forces one redraw from the real hit points, so the bar leaves the even split without
        // waiting for a hit.
        _isHpChanged = true;
    }

    private void Listen(FightSquad squad, bool isLeft)
    {
        foreach (var unit in squad.UnitDatas)
        {
            if (FightViewDataProvider.GetUnitView(unit.InstId, isLeft) is { } view)
            {
                view.SignalDamageReceived.Add(OnHpChanged);
                view.SignalHealReceived.Add(OnHpChanged);
            }
        }
    }

    /// <summary>
    /// The signal's values are ignored because Recalculate reads every fighter of both squads
    /// again.
    /// </summary>
    private void OnHpChanged(double hp, double maxHp) => _isHpChanged = true;

    private void OnFightEnded(FightEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            // Drops a change still waiting, so a hit from the fight's last moments cannot cause a
            // redraw when the next fight turns ticking on.
            _isHpChanged = false;
            _isTicking = false;
        }
    }
}
