/*
 * Draws one quest card and keeps it current while the quest runs. SetData must come first: it
 * stores the session data and its definition row, rebuilds the reward slots, resets the flags and
 * joins the one-second ticks. TickOneSecond then works out the state from the start time and the
 * game clock until _finished stops it. The click handlers check the stored quest and open a popup
 * or send a command, without changing the quest themselves. Returning to the pool or unregistering
 * the events ends the ticks, and only SetData starts them again.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Pooler;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// One guild quest in the quests list: its name, difficulty, duration and the rewards it would give now. It follows
/// the quest from ready to running (progress and time left) to completed (claim), checked once a second; a pooled cell
/// that gets its quest through <see cref="SetData"/>.
/// </summary>
public sealed class GuildQuestBehaviour : Behaviour, ITickableOneSecond, IPoolState
{
    public const string CompletedText = "Completed";
    public const float ClaimDelay = 0.5f;

    /// <summary>
    /// Holds a slot for each reward that got one; the slots are disposed before a redraw and on
    /// return to the pool.
    /// </summary>
    [NotCopied] private readonly List<IRewardIcon> _icons = new();
    [NotCopied] private List<Reward> _rewards = new();
    [NotCopied] private GuildQuestSessionData? _data;
    [NotCopied] private GuildQuestDefData? _definition;
    /// <summary>
    /// Set by the tick that sees the time run out; SetData clears it for the next quest.
    /// </summary>
    [NotCopied] private bool _finished;
    [NotCopied] private bool _ticking;
    /// <summary>
    /// True from an accepted claim click until the delayed command goes out or the card gets new
    /// data.
    /// </summary>
    [NotCopied] private bool _claiming;

    /// <summary>The card's body: opens the quest.</summary>
    public ButtonElement? BodyButton { get; set; }

    /// <summary>Opens the quest's detail while it is not started.</summary>
    public ButtonElement? StartButton { get; set; }

    public Label? NameText { get; set; }

    public GuildQuestIconBehaviour? QuestIcon { get; set; }

    public SceneObject? CheckIcon { get; set; }

    public ButtonElement? ClaimButton { get; set; }

    public SceneObject? ClaimPanel { get; set; }

    public ButtonElement? CancelButton { get; set; }

    public ButtonElement? SkipButton { get; set; }

    public ButtonElement? LockButton { get; set; }

    public ButtonElement? LockedButton { get; set; }

    public SceneObject? TimeSlider { get; set; }

    public SceneObject? TimeFill { get; set; }

    public Label? TimeText { get; set; }

    public Label? SaveText { get; set; }

    public SceneObject? RewardsContent { get; set; }

    public SceneObject? BasicPanel { get; set; }

    public SceneObject? StartedPanel { get; set; }

    public GuildQuestSessionData? Quest => _data;

    /// <summary>The running quest's progress, 0 to 100.</summary>
    public int Progress { get; private set; }

    public IReadOnlyList<Reward> Rewards => _rewards;

    /// <summary>
    /// Progress falls back to 0 on completion, so completion has to be read here.
    /// </summary>
    public bool IsFinished => _finished;

    // Cards are copies of one template: each copy wires its own controls, a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        Wire(BodyButton, OnClicked);
        Wire(StartButton, OnClicked);
        Wire(ClaimButton, OnClaimClicked);
        Wire(CancelButton, OnCancelClicked);
        Wire(SkipButton, OnSkipClicked);
        Wire(LockButton, OnLockClicked);
        Wire(LockedButton, OnLockClicked);
    }

    private static void Wire(ButtonElement? button, Action action)
    {
        // Clearing first leaves exactly one listener, even if Init runs again on the same button.
        button?.OnClickEvent.RemoveAllListeners();
        button?.OnClickEvent.AddListener(_ => action());
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged);
        // RegisterEvents does not undo this: the card stays still until the next SetData.
        StopTicking();
    }

    /// <summary>Draws the card for a quest; a reused card drops the old reward slots first.</summary>
    public void SetData(GuildQuestSessionData quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        // Without a city game nothing is drawn and the card keeps its former quest.
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        _data = quest;
        _definition = game.GuildModel.QuestRow(quest.DefId);
        // A name without a translation is shown as its raw key.
        NameText.Put(Translate(_definition.name) ?? _definition.name);
        QuestIcon?.Draw(_definition.difficulty);
        ClaimButton?.Owner.SetActive(false);
        ClaimPanel?.SetActive(false);
        CancelButton?.Owner.SetActive(false);
        // Until the quest starts, the timer's place shows its whole duration.
        TimeText.Put(FormatExpiresTime(_definition.time_to_complete));
        FightView.FightPopupRewards.Dispose(_icons);
        _rewards = GuildQuestTexts.Rewards(game, quest, _definition);
        if (RewardsContent != null && PresentationContext is { } presentation)
        {
            foreach (var reward in _rewards)
            {
                // The model may return no slot for a reward; the reward still stays in _rewards
                // and flies on a claim.
                if (presentation.RewardIconModel.CreateRewardSlot(RewardsContent, reward, Popup.GuildQuests, false) is { } slot)
                {
                    _icons.Add(slot);
                }
            }
        }

        Progress = 0;
        TimeSlider?.SetActive(false);
        DrawLock(quest.Locked);
        BasicPanel?.SetActive(!quest.StartedAt.HasValue);
        StartedPanel?.SetActive(quest.StartedAt.HasValue);
        CheckIcon?.SetActive(false);
        _finished = false;
        _claiming = false;
        // A reused card may still be in the ticks, and a second registration would not be matched
        // by the single removal in StopTicking.
        if (!_ticking && PresentationContext is { } context)
        {
            context.AddTickableOneSecondBehaviour(this);
            _ticking = true;
        }

        // Draws a running or completed quest at once instead of up to a second later; for a quest
        // not started it returns without a change.
        TickOneSecond();
    }

    public void TickOneSecond()
    {
        if (_finished || _data is not { StartedAt: { } started } || _definition is not { } row || GameContext is not { } game)
        {
            return;
        }

        // A clock behind the start time counts as 0 elapsed, and fractions of a second are cut
        // off.
        var elapsed = Math.Max(0, (int)(game.CurrentTickDateTime - started).TotalSeconds);
        // A duration of 0 also ends here, which keeps the division for Progress below from
        // dividing by zero.
        if (elapsed >= row.time_to_complete)
        {
            _finished = true;
            CheckIcon?.SetActive(true);
            ClaimButton?.Owner.SetActive(true);
            ClaimPanel?.SetActive(true);
            CancelButton?.Owner.SetActive(false);
            TimeText.Put(CompletedText);
            Progress = 0;
            TimeSlider?.SetActive(false);
            BasicPanel?.SetActive(false);
            StartedPanel?.SetActive(false);
            return;
        }

        ClaimButton?.Owner.SetActive(false);
        ClaimPanel?.SetActive(false);
        CancelButton?.Owner.SetActive(true);
        TimeText.Put(FormatRemainingTime(row.time_to_complete - elapsed, true, false, false));
        // Rounded down: 900 of 3600 seconds give 25, and 3599 give 99. The bar takes the same
        // value as a fraction, 0.25 for 25.
        Progress = (int)MathF.Floor(elapsed * 100f / row.time_to_complete);
        TimeSlider?.SetActive(true);
        if (TimeFill != null)
        {
            GuildWidgets.SetBar(TimeFill, Progress / 100.0);
        }
    }

    /// <summary>A quest not started opens its detail; a started one opens nothing.</summary>
    public void OnClicked()
    {
        if (_data is { StartedAt: null } quest)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.GuildQuestDetail, new GuildQuestDetailBehaviour.OpenProperties { QuestData = quest });
        }
    }

    public void OnLockClicked()
    {
        if (_data is not { } quest)
        {
            return;
        }

        // Only the command is sent here; the buttons change when QuestLockChangedEvent arrives.
        AddCommand(quest.Locked
            ? new GuildQuestUnLockCommandInputData { QuestId = quest.Id }
            : new GuildQuestLockCommandInputData { QuestId = quest.Id });
    }

    public void OnCancelClicked()
    {
        if (_data is { StartedAt: not null } quest)
        {
            AddCommand(new GuildQuestCancelCommandInputData { QuestId = quest.Id });
        }
    }

    /// <summary>Opens the speed-up priced at this moment; the price and the speed-up stay those of this moment.</summary>
    public void OnSkipClicked()
    {
        if (_data is not { StartedAt: not null } quest || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // Taken once, so that the speed-up time and the price rest on the same moment.
        var now = game.CurrentTickDateTime;
        // Without an online guild the popup still opens, but with no activation callback.
        var online = GuildOnline.Of(this);
        PresentationContext?.PopupModel.OpenPopup(Popup.GuildQuestSpeedup, new GuildQuestSpeedupBehaviour.OpenProperties
        {
            QuestId = quest.Id,
            QuestDefId = quest.DefId,
            SpeedUpAt = now,
            Price = game.GuildModel.GetSpeedupPrice(quest.Id, now),
            DwhPlacement = "quest_speedup",
            AdPlacement = "tower_boost",
            VideoLimitPlacementType = VideoLimitsModel.PlacementType.QuestSpeedup,
            OnSpeedupActivated = online == null ? null : online.MyGuildModel.SpeedupQuest,
        });
    }

    /// <summary>The rewards fly at once; the claim goes half a second later, and a second click meanwhile is ignored.</summary>
    public void OnClaimClicked()
    {
        if (_claiming || !_finished || _data is not { } quest || PresentationContext is not { } presentation)
        {
            return;
        }

        _claiming = true;
        // The closure holds the quest that was clicked, so the command names that one even if the
        // card shows another by then.
        LocalDelayedTask(() =>
        {
            _claiming = false;
            AddCommand(new GuildQuestClaimCommandInputData { QuestId = quest.Id });
        }, ClaimDelay);
        for (var i = 0; i < _rewards.Count; i++)
        {
            // A reward with no icon at its index flies from the card itself.
            var from = i < _icons.Count ? ViewportPosition.Of(_icons[i].GameObject.Rect, null) : ViewportPosition.Of(Owner.Rect, null);
            presentation.EventAggregator.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new System.Numerics.Vector3(from, 0), _rewards[i], Popup.GuildQuests, true));
        }
    }

    public void OnAcquiredPooler()
    {
    }

    public void OnReturnedPooler()
    {
        // A pooled card must not go on ticking for a quest it no longer shows.
        StopTicking();
        FightView.FightPopupRewards.Dispose(_icons);
    }

    private void OnQuestLockChanged(GuildModel.QuestLockChangedEvent e)
    {
        // The event concerns one quest, so other cards ignore it. The state is read from the
        // stored quest, not from the event, so the model has to update Locked before it triggers
        // the event.
        if (_data is { } quest && e.QuestId == quest.Id)
        {
            DrawLock(quest.Locked);
        }
    }

    private void DrawLock(bool locked)
    {
        // Just one of the two buttons shows at a time; both lead to OnLockClicked, which picks the
        // command from the quest's state.
        LockButton?.Owner.SetActive(!locked);
        LockedButton?.Owner.SetActive(locked);
        SaveText.Put(Translate(locked ? "GLD134" : "GLD133"));
    }

    private void StopTicking()
    {
        // The flag makes a second call harmless, as both unregistering and the return to the pool
        // come here.
        if (_ticking)
        {
            PresentationContext?.RemoveTickableOneSecondBehaviour(this);
            _ticking = false;
        }
    }
}
