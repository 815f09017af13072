using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// One cell of the arena list: the own panel, an opponent's panel (with its fight button) or a reward row with its
/// sector text. Cells are pooled, so every field is redrawn on each call.
/// </summary>
public sealed class ArenaPlayerRowBehaviour : Behaviour
{
    public const string Template = "ArenaPlayerRow";

    private bool _badges;

    public Image? Background { get; set; }

    /// <summary>The panel of the player's own row, with the defence button.</summary>
    public ArenaYouRowBehaviour? MyPanel { get; set; }

    /// <summary>The panel of an opponent or challenger, with the fight button.</summary>
    public ArenaYouRowBehaviour? FightPanel { get; set; }

    public ArenaRewardsRowBehaviour? RewardsRow { get; set; }

    public SceneObject? DefeatedMark { get; set; }

    public ArenaRowData? Row { get; private set; }

    /// <summary>The panel the row shows; none for a reward row.</summary>
    public ArenaYouRowBehaviour? ShownPanel => Row?.SegmentPlayer == null ? null : Row.IsMe ? MyPanel : FightPanel;

    public void SetData(ArenaData? arena, ArenaDivisionDefData? division, ArenaRowData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Row = row;
        var player = row.SegmentPlayer;
        MyPanel?.Owner.SetActive(player != null && row.IsMe);
        FightPanel?.Owner.SetActive(player != null && !row.IsMe);
        RewardsRow?.Owner.SetActive(player == null && row.Rewards != null);
        DefeatedMark?.SetActive(false);
        if (player == null)
        {
            if (row.Rewards != null)
            {
                RewardsRow?.SetData(arena, row.Rewards);
            }

            return;
        }

        // A reward row tints the shared plate by league; a player row's panel lays its own plate over a plain one.
        Background?.Colour = Rgba.White;
        _badges = division?.score_type == "badges";
        ShownPanel?.SetData(player, division, row.IsMe, row.IsChallenger);
        if (row.IsMe)
        {
            return;
        }

        var defeated = (player.Defeated && _badges) || player.FlyingBadges < 0;

        // A badge just taken from this opponent flies first; the row turns defeated when it lands.
        var flying = row.Badge is { IsWinner: true };
        if (arena == null || (defeated && !flying))
        {
            FightPanel?.HideFightButtons();
        }

        DefeatedMark?.SetActive(defeated && !flying);
        ApplyTutorialLock();
    }

    /// <summary>Viewport position (0 to 1) of the shown panel's medal; the origin for a row without data.</summary>
    public Vector2 GetBadgePosition() => ShownPanel?.GetBadgePosition() ?? Vector2.Zero;

    /// <summary>Where the instant-promotion bubble points: the own panel's medal.</summary>
    public Vector2 GetTooltipPosition() => MyPanel?.GetTooltipPosition() ?? Vector2.Zero;

    /// <summary>Moves the counter by the badges that left or reached this row.</summary>
    public void RefreshBadges(int delta)
    {
        if (ShownPanel is not { } panel)
        {
            return;
        }

        panel.FlyingBadges += delta;
        panel.RefreshBadges(true);
    }

    /// <summary>A badge landed: the row's state is final, so a later redraw (a new defence's power) keeps it.</summary>
    public void ShowDefeated()
    {
        Row?.Badge = null;
        DefeatedMark?.SetActive(true);
        FightPanel?.HideFightButtons();
    }

    public void ShowFightButton()
    {
        Row?.Badge = null;
        DefeatedMark?.SetActive(false);
        if (Row is { IsMe: false })
        {
            FightPanel?.ShowFightButton();
        }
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

    private bool IsOpponentRow => Row is { SegmentPlayer.Defeated: false, IsMe: false, Rewards: null };

    private void OnLockButtonRequested(LockButtonRequestedEvent e)
    {
        if (e.Scene == LockScene && e.Name == FightButtonName && IsOpponentRow)
        {
            FightPanel?.FightButton?.Lock(LockType.Tutorial, Translate(e.Reason) ?? e.Reason, false, null);
        }
    }

    private void OnUnlockButtonRequested(UnlockButtonRequestedEvent e)
    {
        if (e.Scene == LockScene && e.Name == FightButtonName && IsOpponentRow)
        {
            FightPanel?.FightButton?.Unlock(LockType.Tutorial);
        }
    }

    // A pooled cell shown for another opponent takes over the lock the tutorial asked for, or drops a stale one.
    private void ApplyTutorialLock()
    {
        if (FightPanel?.FightButton is not { } button)
        {
            return;
        }

        if (_badges && IsOpponentRow && PresentationContext?.LockModel.IsLocked(LockScene, FightButtonName) is { } memory)
        {
            button.Lock(LockType.Tutorial, memory.Reason, false, null);
        }
        else
        {
            button.Unlock(LockType.Tutorial);
        }
    }

    /// <summary>An opponent's fight button was pressed.</summary>
    public sealed record FightPlayerClickedEvent(SegmentPlayer SegmentPlayer) : QuillMoor.Common.IEvent;

    /// <summary>A player's row was pressed.</summary>
    public sealed record PlayerRowClickedEvent(SegmentPlayer SegmentPlayer) : QuillMoor.Common.IEvent;
}
