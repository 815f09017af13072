/*
 * Keeps the state of the open quest and runs the popup from opening to closing. Init creates the
 * requirement checker once; each opening then takes the session data from OpenProperties, looks up
 * its definition and draws everything from those two. After that, events change the places and
 * recompute _squad and _fullified, while Tick rewrites the time of a started quest. Start and lock
 * leave as commands, and the lock buttons are redrawn only when the game's event reports the
 * change.
 */
using QuillMoor.BrixApplication;
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Where the player staffs a guild quest and starts it: the quest's rewards and guild experience, its requirements
/// with their check marks, the power asked against the power placed, and one place per hero the quest needs. Heroes
/// go in and out by click, by drag or by auto-fill; Start is open only when the places fulfil every requirement.
/// </summary>
public sealed partial class GuildQuestDetailBehaviour : PopupBehaviour<GuildQuestDetailBehaviour.OpenProperties>, ITickable
{
    /// <summary>
    /// Kept so that the icons can be disposed before a redraw and on closing.
    /// </summary>
    [NotCopied] private readonly List<IRewardIcon> _rewardsIcons = new();
    /// <summary>
    /// Created in Init; auto-fill and the requirement check depend on it.
    /// </summary>
    [NotCopied] private QuestSlotsFiller? _questSlotsFiller;
    [NotCopied] private GuildQuestSessionData? _data;
    /// <summary>
    /// Set on opening, before anything that reads it: RefreshFullified and Tick do nothing while it
    /// is null.
    /// </summary>
    [NotCopied] private GuildQuestDefData? _definition;
    /// <summary>
    /// Replaced by a new list on each check, never edited in place afterwards.
    /// </summary>
    [NotCopied] private List<int> _squad = new();
    /// <summary>
    /// Written together with _squad, so it always speaks of exactly those heroes; OnStartClicked
    /// tests it again, whatever the button shows.
    /// </summary>
    [NotCopied] private bool _fullified;

    public override PopupId PopupId => Popup.GuildQuestDetail;

    public Label? NameText { get; set; }

    public Label? TimeText { get; set; }

    public Label? SaveText { get; set; }

    public GuildQuestIconBehaviour? QuestIcon { get; set; }

    public SceneObject? PowerPanel { get; set; }

    public Label? PowerText { get; set; }

    public Label? CurrentPowerText { get; set; }

    public SceneObject? PowerCheck { get; set; }

    /// <summary>
    /// The position in this list matters: badge k shows requirement token k and is ticked by bit k
    /// of the check result.
    /// </summary>
    public List<GuildQuestRequirementSlot> RequirementSlots { get; } = new();

    public TextButtonElement? AutofillButton { get; set; }

    public TextButtonElement? StartButton { get; set; }

    public Label? VIPText { get; set; }

    public SceneObject? RewardsContainer { get; set; }

    public Label? XpText { get; set; }

    public SceneObject? HeroList { get; set; }

    public HeroSlots? Slots { get; set; }

    public ButtonElement? LockButton { get; set; }

    public ButtonElement? LockedButton { get; set; }

    /// <summary>Finds a sprite of the hero art by name (profession and element icons).</summary>
    public Func<string, Sprite?>? SpriteLookup { get; set; }

    public GuildQuestSessionData? Quest => _data;

    /// <summary>The heroes that Start would send, in place order.</summary>
    public IReadOnlyList<int> Squad => _squad;

    public bool IsFulfilled => _fullified;

    public long Xp { get; private set; }

    /// <summary>
    /// Evaluated anew at each read, in the order of SlotsList, on which PrepareSlots and
    /// CheckFullified rely to count places. Empty while Slots is not set.
    /// </summary>
    public IEnumerable<QuestSlotBehaviour> QuestSlots => Slots?.SlotsList.OfType<QuestSlotBehaviour>() ?? [];

    /// <summary>
    /// Drops the argument: the base class is told to close without animation whatever the caller
    /// asks.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void Init()
    {
        base.Init();
        // The drag handlers compare the Popup of their events with this id.
        Slots?.SetPopup(PopupId);
        _questSlotsFiller = new QuestSlotsFiller();
    }

    /// <summary>
    /// Each registration needs its counterpart in UnregisterEvents. The lock change arrives through
    /// EventAggregatorGame, the hero and slot events through EventAggregator.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<HeroIcon.OnClickedEvent>(OnHeroClicked, HandlerPriority.Normal);
        EventAggregator?.Register<HeroIcon.OnEndDragEvent>(OnHeroEndDrag, HandlerPriority.Normal);
        EventAggregator?.Register<HeroSlots.HeroDraggedToSlot>(OnDraggedToSlot, HandlerPriority.Normal);
        EventAggregator?.Register<HeroSlots.HeroDraggedFromSlot>(OnDraggedFromSlot, HandlerPriority.Normal);
        EventAggregator?.Register<HeroSlots.SlotFillChanged>(OnSlotFillChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<HeroIcon.OnClickedEvent>(OnHeroClicked);
        EventAggregator?.Unregister<HeroIcon.OnEndDragEvent>(OnHeroEndDrag);
        EventAggregator?.Unregister<HeroSlots.HeroDraggedToSlot>(OnDraggedToSlot);
        EventAggregator?.Unregister<HeroSlots.HeroDraggedFromSlot>(OnDraggedFromSlot);
        EventAggregator?.Unregister<HeroSlots.SlotFillChanged>(OnSlotFillChanged);
        EventAggregatorGame?.Unregister<GuildModel.QuestLockChangedEvent>(OnQuestLockChanged);
    }

    /// <summary>
    /// The order matters: the definition comes first, PrepareSlots clears old heroes before
    /// RefreshFullified counts them, and Tick runs after the plain duration has been written so
    /// that it can replace it.
    /// </summary>
    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Added before the early return, because OnDeactivateStarted removes the behaviour in
        // either case.
        PresentationContext?.AddTickableBehaviour(this);
        _data = properties?.QuestData;
        if (_data is not { } quest || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // A started quest can only be looked at, so both buttons and the hero list are hidden.
        var started = quest.StartedAt.HasValue;
        AutofillButton?.Owner.SetActive(!started);
        StartButton?.Owner.SetActive(!started);
        HeroList?.SetActive(!started);
        var row = _definition = game.GuildModel.QuestRow(quest.DefId);
        QuestIcon?.Draw(row.difficulty);
        TimeText.Put(GuildQuestTexts.Duration(this, row.time_to_complete));
        // The raw name stands in when there is no translation.
        NameText.Put(Translate(row.name) ?? row.name);
        DrawLock(quest.Locked);
        DrawVip(game);
        DrawRewards(game, quest, row);
        PowerPanel?.SetActive(row.power > 0);
        PowerText.Put("/" + NumberFormatter.ToFormattedString(row.power));
        DrawRequirements(game, row);
        PrepareSlots(row.slots);
        RefreshFullified();
        Tick();
        EventAggregator?.Trigger(new QuestHeroListBehaviour.OnShowRequestedEvent());
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        EventAggregator?.Trigger(new QuestHeroListBehaviour.OnActivateParentCompletedEvent());
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
        EventAggregator?.Trigger(new QuestHeroListBehaviour.OnDeactivateParentEvent());
        FightView.FightPopupRewards.Dispose(_rewardsIcons);
    }

    /// <summary>A started quest counts down, then reads as completed once it is past its time.</summary>
    public void Tick()
    {
        // For a quest not yet started this returns, and TimeText keeps the full duration written
        // on opening.
        if (_data is not { StartedAt: { } startedAt } || _definition is not { } row || GameContext is not { } game)
        {
            return;
        }

        // A start time ahead of the game clock counts as 0 seconds elapsed, so the time left never
        // exceeds the quest's duration.
        var elapsed = Math.Max(0, (int)(game.CurrentTickDateTime - startedAt).TotalSeconds);
        // The comparison is strict: with 3600 seconds to complete, 3600 elapsed still shows a
        // remaining time of 0, and 3601 shows the completed text.
        TimeText.Put(elapsed > row.time_to_complete ? Translate("GLD130") : FormatRemainingTime(row.time_to_complete - elapsed, true, false, false));
    }

    /// <summary>Sends the start with the placed heroes and closes; nothing while the requirements are not met.</summary>
    public void OnStartClicked()
    {
        if (!_fullified || _data is not { } quest)
        {
            return;
        }

        // The command gets its own copy of the squad, and the popup closes without waiting for an
        // answer. Guild id 0 is sent when no guild model is found.
        AddCommand(new GuildQuestStartCommandInputData { GuildId = GuildOnline.Of(this)?.MyGuildModel.GetMyGuildId() ?? 0, QuestId = quest.Id, Heroes = _squad.ToList() });
        OnCloseButtonClicked();
    }

    /// <summary>
    /// Serves both lock buttons and asks for the opposite of the present state. Nothing is redrawn
    /// here; that waits for OnQuestLockChanged.
    /// </summary>
    public void OnLockClicked()
    {
        if (_data is not { } quest)
        {
            return;
        }

        AddCommand(quest.Locked
            ? new GuildQuestUnLockCommandInputData { QuestId = quest.Id }
            : new GuildQuestLockCommandInputData { QuestId = quest.Id });
    }

    private void OnQuestLockChanged(GuildModel.QuestLockChangedEvent e)
    {
        if (_data is { } quest && e.QuestId == quest.Id)
        {
            // The event supplies only the id. The state is read from the session object, which
            // must already carry the new value when the event fires.
            DrawLock(quest.Locked);
        }
    }

    private void DrawLock(bool locked)
    {
        LockButton?.Owner.SetActive(!locked);
        LockedButton?.Owner.SetActive(locked);
        SaveText.Put(Translate(locked ? "GLD134" : "GLD133"));
    }

    /// <summary>The player's VIP bonus on quest rewards, or the first VIP level that has one.</summary>
    private void DrawVip(GameContext game)
    {
        VIPText.Put(string.Empty);
        // Rounding to five decimals makes a tiny remainder such as 0.000004 count as no bonus.
        var current = Math.Round(game.GuildModel.GetVipQuestCoef(), 5);
        if (current > 0)
        {
            VIPText.Put(Translate("GLD178", Percent(current)));
            return;
        }

        var definitions = game.DefinitionsModel;
        // Find takes the first match in table order, so the result is the lowest level only if the
        // table ascends. The level is then looked up by the same id, and without any match the
        // text stays empty.
        if (definitions.VIPPermaBenefits.GetDefinitions().Find(r => r.guildquestcoef > current) is { } next)
        {
            var level = definitions.VIP.GetDefinitions().Find(v => v.id == next.id)?.level ?? 0;
            VIPText.Put(Translate("GLD142", level, Percent(next.guildquestcoef)));
        }
    }

    /// <summary>
    /// Halves go to the even number: 0.125 gives 12.5 and so 12, while 0.375 gives 37.5 and so 38.
    /// </summary>
    private static int Percent(double coef) => (int)MathF.Round((float)coef * 100f, MidpointRounding.ToEven);

    private void DrawRewards(GameContext game, GuildQuestSessionData quest, GuildQuestDefData row)
    {
        // Icons of the previous drawing go first, or they would stand beside the new ones.
        FightView.FightPopupRewards.Dispose(_rewardsIcons);
        if (RewardsContainer != null && PresentationContext is { } presentation)
        {
            foreach (var reward in GuildQuestTexts.Rewards(game, quest, row))
            {
                if (presentation.RewardIconModel.CreateRewardSlot(RewardsContainer, reward, Popup.GuildQuests, false) is { } slot)
                {
                    _rewardsIcons.Add(slot);
                }
            }
        }

        Xp = GuildOnline.Of(this)?.MyGuildModel.QuestExperience(quest) ?? 0;
        XpText.Put(NumberFormatter.ToFormattedString(Xp));
        // The parent is the experience slot, which sits in the same row as the reward icons;
        // moving it last puts it behind the icons just created.
        XpText?.Owner.Parent?.SetAsLastSibling();
    }

    /// <summary>Professions, then least stars, then elements, each on the next badge.</summary>
    private void DrawRequirements(GameContext game, GuildQuestDefData row)
    {
        // All badges are cleared, since this quest may use fewer than the one shown before.
        foreach (var badge in RequirementSlots)
        {
            badge.Reset();
        }

        var k = 0;
        foreach (var token in Requirements(row))
        {
            // Tokens beyond the last badge are not shown.
            if (k >= RequirementSlots.Count)
            {
                break;
            }

            var badge = RequirementSlots[k++];
            switch (token.Kind)
            {
                case 0:
                    badge.SetProfession(Sprite(game.DefinitionsModel.ProfessionsDefModel.GetDefinition(token.Value, true, false)?.icon_asset));
                    break;
                case 1:
                    // Star tokens must be whole numbers; other text makes int.Parse throw.
                    badge.SetStars(int.Parse(token.Value, CultureInfo.InvariantCulture));
                    break;
                default:
                    badge.SetElement(Sprite(game.DefinitionsModel.ElementDefModel.GetDefinition(token.Value, true, false)?.full));
                    break;
            }
        }
    }

    /// <summary>The requirement tokens in badge order: 0 profession, 1 stars, 2 element.</summary>
    public static IEnumerable<(int Kind, string Value)> Requirements(GuildQuestDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        static IEnumerable<string> Split(string list) => list.Split(',').Select(s => s.Trim()).Where(s => s.Length > 0);
        // Profession "a, b", stars "4" and an empty element list give (0, a), (0, b), (1, 4).
        // Blank entries vanish without using up a badge, so the tokens stay dense. A changed order
        // here would no longer fit the bits that RefreshFullified reads.
        return Split(row.profession).Select(p => (0, p)).Concat(Split(row.stars).Select(s => (1, s))).Concat(Split(row.element).Select(e => (2, e)));
    }

    private Sprite? Sprite(string? name) => string.IsNullOrEmpty(name) ? null : SpriteLookup?.Invoke(name);

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>
        /// When null, the popup opens but draws nothing of a quest.
        /// </summary>
        public GuildQuestSessionData? QuestData { get; set; }
    }
}
