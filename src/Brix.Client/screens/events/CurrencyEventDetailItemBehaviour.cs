/*
 * Draws one objective of a currency event and handles its two buttons. Build makes the row and
 * wires the clicks, SetData binds an objective, and Refresh works out what comes from its
 * definition: rewards, text, icon and link. DrawProgress then draws what changes with play, and
 * runs again alone after a claim or a matching CurrencyEventChanged. Claiming sends a command and
 * flies the rewards; going closes the events screen and opens the linked feature.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>
/// One objective: icon, text, progress, its rewards and its state: go (with a link to its feature), claim once
/// the goal is reached, or claimed. Every state is drawn from the bound objective.
/// </summary>
public sealed class CurrencyEventDetailItemBehaviour : Behaviour
{
    /// <summary>
    /// The reward icons in the order of _rewards: OnClaimClicked pairs icon and reward by index, so
    /// both must keep the same order.
    /// </summary>
    private readonly List<Image> _rewardSlots = new();
    /// <summary>
    /// Set by Refresh from the definition, then read by DrawProgress for the icons and by
    /// OnClaimClicked for the command.
    /// </summary>
    private List<Reward> _rewards = new();
    private ICurrencyEventItemReadOnly? _currencyEventItem;
    private EventsLoopBehaviour? _parentBehaviour;

    public Image? Icon { get; set; }

    public Label? Name { get; set; }

    public Image? ProgressFill { get; set; }

    public Label? ProgressText { get; set; }

    public SceneObject? ClaimPanel { get; set; }

    public SceneObject? ClaimedPanel { get; set; }

    public SceneObject? GoPanel { get; set; }

    public SceneObject? RewardsContainer { get; set; }

    public ButtonElement? GoButton { get; set; }

    public ScreenKit? Kit { get; set; }

    public ICurrencyEventItemReadOnly? Item => _currencyEventItem;

    /// <summary>"Claim", "Go", "Claimed" or "None" (in progress without a link).</summary>
    public string State =>
        ClaimPanel?.ActiveSelf == true ? "Claim" : ClaimedPanel?.ActiveSelf == true ? "Claimed" : GoPanel?.ActiveSelf == true && GoButton?.Owner.ActiveSelf == true ? "Go" : "None";

    /// <summary>
    /// The parent may be null: OnChanged then redraws without asking whether the screen is active,
    /// and OnGoClicked has no screen to close.
    /// </summary>
    public void SetData(ICurrencyEventItemReadOnly item, EventsLoopBehaviour? parent)
    {
        _currencyEventItem = item;
        _parentBehaviour = parent;
        Refresh();
    }

    public void Refresh()
    {
        if (_currencyEventItem is not { } item || CityGame.Of(this) is not { } game || Kit == null)
        {
            return;
        }

        var row = item.DefData;
        // Must be set before DrawProgress runs below, which draws its icons from this list.
        _rewards = ChestEventRows.GetRewards(row, game.RewardsModel);
        // Only texts flagged with loca_argument receive the goal as their argument.
        Name.Put(row.loca_argument ? Translate(row.loca, row.objective_count) : Translate(row.loca));
        if (Icon != null)
        {
            // The icon name is looked up among the building icons first and as a currency icon
            // when none is found there.
            Icon.Sprite = Kit.Sprite("icons/buildings", row.icon) ?? Kit.CurrencyIcon(row.icon);
        }

        // A link into heroic dungeons leads nowhere while they are locked.
        var hideGo = (string.IsNullOrEmpty(row.use_prelink) && string.IsNullOrEmpty(row.prelink_properties) && string.IsNullOrEmpty(row.prelink_loop))
            || (row.prelink_properties == DungeonModel.PrelinkPropertyHeroic && game.DungeonModelReadOnly.IsHeroicLocked);
        // Only the button is hidden here, while DrawProgress switches the panel around it by
        // progress. An unfinished objective without a link therefore has an active GoPanel with a
        // hidden button, which State reports as "None".
        GoButton?.Owner.SetActive(!hideGo);
        DrawProgress();
    }

    public void OnGoClicked()
    {
        if (_currencyEventItem is not { } item || PresentationContext is not { } context)
        {
            return;
        }

        var link = item.DefData.use_prelink;
        var loop = context.CoreLoopModel.GetLoopIdFromString(link);
        // A link that names no loop ends here, before the events screen is closed.
        if (loop == null)
        {
            return;
        }

        // A locked loop keeps the player on this screen. The flying text appears only when the
        // lock type is MaxStage, because its message names the required stage; other locks return
        // without a message.
        if (context.CoreLoopModel.IsLoopLocked(link))
        {
            var loopRow = DefinitionsModel?.LoopsDefModel.GetDefinition((int)loop.Value, false, true);
            if (loopRow != null && CityGame.Of(this) is { } game
                && LoopLockRule.GetLoopLockType(loopRow, game.PlayerModelReadOnly.GetLevel(), game.CampaignModelReadOnly.GetMaxStageIdEver()) == LoopLockType.MaxStage)
            {
                context.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("CTY014", loopRow.req_player_stage) ?? string.Empty, ViewportPosition.Of(GoButton?.Owner.Rect, null));
            }

            return;
        }

        // Closing comes after all the checks, so a link that can't be followed leaves the events
        // screen open.
        _parentBehaviour?.OnCloseButtonClicked();
        if (CityScene.RunsBehind(loop.Value))
        {
            // The campaign is no loop to open: the events loop closes and the city shows it as its building does.
            context.CoreLoopModel.CloseActiveLoop();
            EventAggregator?.Trigger(new CityLocation.ClickedEvent(loop.Value));
            return;
        }

        context.CoreLoopModel.OpenLoop(loop.Value, null);
    }

    /// <summary>Claims a finished objective for its rewards and flies them from the claimed icons.</summary>
    public void OnClaimClicked()
    {
        // The panel's visibility isn't relied on: a claimed or unfinished objective is refused
        // here too. With a goal of 20, a count of 19 returns and 20 goes on.
        if (_currencyEventItem is not { } item || item.IsClaimed || item.Count < item.DefData.objective_count)
        {
            return;
        }

        // One local list serves both the command and the flights, so they still agree if a Refresh
        // assigns _rewards in between.
        var rewards = _rewards;
        AddCommand(new ClaimCurrencyEventRewardsInput { EventId = item.DefData.event_id, CurrencyEventDefId = item.DefData.def_id, Rewards = rewards });
        // This destroys the old icons and fills _rewardSlots with new ones, so the loop below must
        // come after it to take its positions from live icons.
        DrawProgress();
        // Bounded by both lists, since no icons exist when RewardsContainer is null.
        for (var i = 0; i < rewards.Count && i < _rewardSlots.Count; i++)
        {
            var from = ViewportPosition.Of(_rewardSlots[i].Owner.Rect, null);
            EventAggregator?.Trigger(new FlyingRewardsBehaviour.ShowFlyingRewardEvent(new Vector3(from, 0), rewards[i], Popup.EventsPopup, true));
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        // UnregisterEvents has to name the same event type and handler, or the row would go on
        // receiving changes.
        EventAggregatorGame?.Register<CurrencyEventChanged>(OnChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyEventChanged>(OnChanged);
    }

    private void OnChanged(CurrencyEventChanged e)
    {
        // The event is heard by all bound rows, so each one compares def_id and redraws only for
        // its own objective. Rows under an inactive parent skip the work.
        if ((_parentBehaviour == null || _parentBehaviour.IsActive) && _currencyEventItem != null
            && e.CurrencyEventItemReadOnly.DefData.def_id == _currencyEventItem.DefData.def_id)
        {
            DrawProgress();
        }
    }

    private void DrawProgress()
    {
        if (_currencyEventItem is not { } item || Kit == null || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var goal = item.DefData.objective_count;
        // The count may pass the goal, but the display stops there: 25 of 20 reads "20/20", while
        // the claim check below uses the raw count.
        var shown = Math.Min(item.Count, goal);
        ProgressText.Put(shown + "/" + goal);
        if (ProgressFill?.Rect is { } fill)
        {
            // The right anchor is the filled share of the bar: 5 of 20 gives 0.25. The cast avoids
            // integer division, which would give 0 until the goal is met, and a goal of 0 or less
            // shows a full bar instead of dividing by it.
            fill.AnchorMax = new Vector2(goal <= 0 ? 1 : Math.Clamp(shown / (float)goal, 0, 1), 1);
        }

        // The three conditions exclude each other and cover every case, so exactly one of the
        // panels is active. Keep that when changing one, because State reads the result back from
        // the panels.
        ClaimedPanel?.SetActive(item.IsClaimed);
        ClaimPanel?.SetActive(!item.IsClaimed && item.Count >= goal);
        GoPanel?.SetActive(!item.IsClaimed && item.Count < goal);
        foreach (var slot in _rewardSlots)
        {
            slot.Owner.Destroy(now: true);
        }

        _rewardSlots.Clear();
        if (RewardsContainer == null)
        {
            return;
        }

        foreach (var reward in _rewards)
        {
            var slot = new SceneObject("Reward", RewardsContainer, rect: true).Sized(new Vector2(190, 80));
            // Rewards already claimed are drawn at half opacity.
            var icon = Kit.Picture(new SceneObject("Icon", slot, rect: true).At(new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(10, 0)), CityGame.RewardIcon(Kit, game, reward), item.IsClaimed ? new Rgba(1, 1, 1, 0.5f) : Rgba.White);
            Kit.Text(new SceneObject("Amount", slot, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 60), new Vector2(80, 0)), Brix.Core.Framework.NumberFormatter.ToFormattedString(reward.Amount), 28, ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.BodyBoldFont);
            _rewardSlots.Add(icon);
        }
    }

    /// <summary>
    /// The index only names the row's object. The new row is blank until the caller passes an
    /// objective to SetData.
    /// </summary>
    public static CurrencyEventDetailItemBehaviour Build(SceneObject column, ScreenKit kit, int index)
    {
        var row = new SceneObject("Objective" + index, column, rect: true).Sized(new Vector2(1700, 110));
        kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var item = row.AddComponent<CurrencyEventDetailItemBehaviour>();
        // Refresh and DrawProgress return early without a kit, so it has to be set before SetData
        // is called.
        item.Kit = kit;
        item.Icon = kit.Picture(new SceneObject("Icon", row, rect: true).At(new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(24, 0)), null, Rgba.White);
        item.Name = kit.Text(new SceneObject("Name", row, rect: true).Fill(124, 50, 900, 10), string.Empty, 30, ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.BodyBoldFont);
        // Tall enough for a count read at a glance, and ending where the objective's name begins.
        var bar = new SceneObject("ProgressBar", row, rect: true).Fill(124, 10, 1100, 60);
        kit.Picture(bar, null, new Rgba(0.16f, 0.11f, 0.1f, 0.6f));
        // Starts out filling the whole bar; DrawProgress then narrows it through the right anchor
        // alone, so its width follows the bar's.
        item.ProgressFill = kit.Picture(new SceneObject("Fill", bar, rect: true).Fill(), null, new Rgba(0.36f, 0.76f, 0.29f, 1));
        item.ProgressText = kit.Title(new SceneObject("ProgressText", bar, rect: true).Fill(), "0/0", 28);
        item.RewardsContainer = kit.Row(new SceneObject("Rewards", row, rect: true).Fill(830, 10, 280, 10), "Slots", spacing: 8, alignment: TextAlignment.MiddleLeft);
        var actions = new SceneObject("Actions", row, rect: true).At(new Vector2(1, 0.5f), new Vector2(220, 84), new Vector2(-30, 0));
        var claim = kit.Button(actions, "ClaimButton", item.Translate("EVT008") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(220, 84));
        claim.Owner.Centre(new Vector2(220, 84));
        claim.OnClickEvent.AddListener(item.OnClaimClicked);
        // The claim button is its own panel, so switching ClaimPanel switches the button itself.
        item.ClaimPanel = claim.Owner;
        // Go needs a panel around its button because two separate rules apply: progress switches
        // the panel, the link switches the button.
        var go = new SceneObject("GoPanel", actions, rect: true).Fill();
        item.GoPanel = go;
        var goButton = kit.Button(go, "GoButton", item.Translate("EVT009") ?? "Go", ScreenKit.ButtonColour.Green, new Vector2(220, 84));
        goButton.Owner.Centre(new Vector2(220, 84));
        goButton.OnClickEvent.AddListener(item.OnGoClicked);
        item.GoButton = goButton;
        var claimed = new SceneObject("Claimed", actions, rect: true).Centre(new Vector2(84, 84));
        kit.Picture(claimed, kit.Sprite("icons/badges", "BadgeCheck"), Rgba.White);
        item.ClaimedPanel = claimed;
        return item;
    }
}
