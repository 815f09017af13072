using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One cell of the arena list: a player with rank, name, power and score and a fight button for opponents, or a
/// reward row with its sector text. Cells are pooled, so every field is redrawn on each call. In badge divisions the
/// counter shows the server's total plus the badges still in flight.
/// </summary>
public sealed class ArenaPlayerRowBehaviour : Behaviour
{
    public const string Template = "ArenaPlayerRow";

    private static readonly Rgba Own = new(0.98f, 0.86f, 0.45f);
    private static readonly Rgba Other = new(0.93f, 0.9f, 0.84f);
    private static readonly Rgba Challenger = new(0.86f, 0.78f, 0.98f);

    [NotCopied] private Tween? _tweener;
    private bool _badges;

    public Image? Background { get; set; }

    public SceneObject? PlayerPanel { get; set; }

    public Label? RankText { get; set; }

    public Label? NameText { get; set; }

    public Label? PowerText { get; set; }

    public Label? ScoreText { get; set; }

    /// <summary>"Lv." and the player's level, under the name.</summary>
    public Label? LevelText { get; set; }

    public ArenaRewardsRowBehaviour? RewardsRow { get; set; }

    public TextButtonElement? FightButton { get; set; }

    public TextButtonElement? DefenseButton { get; set; }

    public SceneObject? DefeatedMark { get; set; }

    /// <summary>The badge medal of a badges division; its centre is where flying badges land and leave.</summary>
    public SceneObject? BadgePanel { get; set; }

    public ArenaRowData? Row { get; private set; }

    public void SetData(ArenaData? arena, ArenaDivisionDefData? division, ArenaRowData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Row = row;
        var player = row.SegmentPlayer;
        PlayerPanel?.SetActive(player != null);
        RewardsRow?.Owner.SetActive(player == null && row.Rewards != null);
        if (player == null)
        {
            if (row.Rewards != null)
            {
                RewardsRow?.SetData(arena, row.Rewards);
            }

            FightButton?.Owner.SetActive(false);
            DefenseButton?.Owner.SetActive(false);
            DefeatedMark?.SetActive(false);
            return;
        }

        Background?.Colour = row.IsMe ? Own : row.IsChallenger ? Challenger : Other;
        RankText?.Text = player.Rank.ToString(CultureInfo.InvariantCulture);
        NameText?.Text = row.IsMe ? Translate("BLD053") ?? player.Player?.Name ?? "" : player.Player?.Name ?? "";
        PowerText?.Text = Translate("ARN201", FormatNumber(player.Power)) ?? FormatNumber(player.Power);
        LevelText?.Text = (Translate("ADS036") ?? "Lv.") + " " + (player.Player?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        _badges = division?.score_type == "badges";
        BadgePanel?.SetActive(_badges);
        DrawBadges(false);
        DefenseButton?.Owner.SetActive(row.IsMe);
        var defeated = !row.IsMe && ((player.Defeated && _badges) || player.FlyingBadges < 0);

        // A badge just taken from this opponent flies first; the row turns defeated when it lands.
        var flying = row.Badge is { IsWinner: true };
        FightButton?.Owner.SetActive(!row.IsMe && arena != null && (!defeated || flying));
        DefeatedMark?.SetActive(defeated && !flying);
        ApplyTutorialLock();
    }

    /// <summary>Viewport position (0 to 1) of the row's medal; the origin for a row without data.</summary>
    public Vector2 GetBadgePosition() => Row?.SegmentPlayer == null ? Vector2.Zero : ViewportPosition.Of((BadgePanel ?? Owner).Rect, CanvasCamera);

    /// <summary>Where the instant-promotion bubble points: the row's medal.</summary>
    public Vector2 GetTooltipPosition() => GetBadgePosition();

    /// <summary>Moves the counter by the badges that left or reached this row.</summary>
    public void RefreshBadges(int delta)
    {
        if (Row?.SegmentPlayer is not { } player)
        {
            return;
        }

        player.FlyingBadges += delta;
        DrawBadges(true);
    }

    /// <summary>A badge landed: the row's state is final, so a later redraw (a new defence's power) keeps it.</summary>
    public void ShowDefeated()
    {
        Row?.Badge = null;
        DefeatedMark?.SetActive(true);
        FightButton?.Owner.SetActive(false);
    }

    public void ShowFightButton()
    {
        Row?.Badge = null;
        DefeatedMark?.SetActive(false);
        FightButton?.Owner.SetActive(Row is { IsMe: false });
    }

    /// <summary>The counter's bump: squeezed, stretched, flattened, then back; a running bump restarts.</summary>
    public void PlayAnimation()
    {
        if (ScoreText?.Owner.Transform is not { } t)
        {
            return;
        }

        _tweener?.Kill();
        t.LocalScale = Vector3.One;
        Step(t, new Vector3(0.8f, 1.5f, 1), 0.1f, 0, () =>
            Step(t, new Vector3(0.7f, 1.8f, 1), 0.23f, 0, () =>
                Step(t, new Vector3(2, 0.6f, 1), 0.12f, 0.16f, () =>
                    Step(t, Vector3.One, 0.12f, 0, null))));
    }

    public void OnFightClicked()
    {
        if (Row?.SegmentPlayer is { } player && !Row.IsMe)
        {
            EventAggregator?.Trigger(new FightPlayerClickedEvent(player));
        }
    }

    public void OnClicked()
    {
        if (Row?.SegmentPlayer is { } player)
        {
            EventAggregator?.Trigger(new PlayerRowClickedEvent(player));
        }
    }

    /// <summary>The scene and element name under which the tutorial locks the opponents' fight buttons.</summary>
    public const string LockScene = "Arena";

    public const string FightButtonName = "FightButton";

    public void OnSetDefenseClicked() => EventAggregator?.Trigger(new ArenaBehaviour.DefenceButtonClickedEvent());

    public void OnMedalClicked() => EventAggregator?.Trigger(new MedalClickedEvent(GetTooltipPosition()));

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<LockButtonRequestedEvent>(OnLockButtonRequested, HandlerPriority.Normal);
        EventAggregator?.Register<UnlockButtonRequestedEvent>(OnUnlockButtonRequested, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<LockButtonRequestedEvent>(OnLockButtonRequested);
        EventAggregator?.Unregister<UnlockButtonRequestedEvent>(OnUnlockButtonRequested);
    }

    protected override void OnDestroyHook()
    {
        _tweener?.Kill();
        base.OnDestroyHook();
    }

    private bool IsOpponentRow => Row is { SegmentPlayer.Defeated: false, IsMe: false, Rewards: null };

    private void OnLockButtonRequested(LockButtonRequestedEvent e)
    {
        if (e.Scene == LockScene && e.Name == FightButtonName && IsOpponentRow)
        {
            FightButton?.Lock(LockType.Tutorial, Translate(e.Reason) ?? e.Reason, false, null);
        }
    }

    private void OnUnlockButtonRequested(UnlockButtonRequestedEvent e)
    {
        if (e.Scene == LockScene && e.Name == FightButtonName && IsOpponentRow)
        {
            FightButton?.Unlock(LockType.Tutorial);
        }
    }

    // A pooled cell shown for another opponent takes over the lock the tutorial asked for, or drops a stale one.
    private void ApplyTutorialLock()
    {
        if (FightButton == null)
        {
            return;
        }

        if (_badges && IsOpponentRow && PresentationContext?.LockModel.IsLocked(LockScene, FightButtonName) is { } memory)
        {
            FightButton.Lock(LockType.Tutorial, memory.Reason, false, null);
        }
        else
        {
            FightButton.Unlock(LockType.Tutorial);
        }
    }

    private void DrawBadges(bool withAnimation)
    {
        if (Row?.SegmentPlayer is not { } player || ScoreText == null)
        {
            return;
        }

        var score = _badges ? player.TotalBadges + player.FlyingBadges : player.Elo;
        ScoreText.Text = Translate(_badges ? "ARN203" : "ARN202", score) ?? score.ToString(CultureInfo.InvariantCulture);
        if (withAnimation && Row.IsMe)
        {
            PlayAnimation();
        }
    }

    private void Step(Transform t, Vector3 scale, float duration, float delay, Action? next)
    {
        _tweener = t.ScaleTo(scale, duration).SetDelay(delay);
        if (next != null)
        {
            _tweener.OnComplete(next);
        }
    }

    private static string FormatNumber(double value) => Brix.Core.Framework.NumberFormatter.ToFormattedString(value);

    /// <summary>An opponent's fight button was pressed.</summary>
    public sealed record FightPlayerClickedEvent(SegmentPlayer SegmentPlayer) : QuillMoor.Common.IEvent;

    /// <summary>A player's row was pressed.</summary>
    public sealed record PlayerRowClickedEvent(SegmentPlayer SegmentPlayer) : QuillMoor.Common.IEvent;

    /// <summary>The own medal was pressed; the position is in viewport coordinates.</summary>
    public sealed record MedalClickedEvent(Vector2 Position) : QuillMoor.Common.IEvent;
}
