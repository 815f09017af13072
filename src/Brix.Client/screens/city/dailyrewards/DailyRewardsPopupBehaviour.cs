/*
 * Runs the login calendar popup: it lays out the day cells, keeps them current and says what can
 * be claimed. Build makes the window once, while FillData destroys and recreates the cells at each
 * opening and whenever the game reports a claim, a trigger or newly arrived days. Between
 * rebuilds, Tick refreshes the text and the existing cells about once a second, and only while the
 * popup is active. The cells claim their rewards themselves; the popup learns of it through the
 * claim event.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The login calendar: every day of the sheet as a cell, seven to a row, the seventh a little apart; a day
/// that is ready is claimed by clicking it. The text says what is ready or how long until the next day, or, while
/// the calendar has no day at all, to come back later.
/// </summary>
public sealed class DailyRewardsPopupBehaviour : PopupBehaviour<ScreenProperties>, ITickable
{
    /// <summary>
    /// The step from one cell to the next, not the drawn size. The window and the content area are
    /// sized from the same constants, so a change here moves them together.
    /// </summary>
    public const float ItemWidth = 150;
    public const float ItemHeight = 176;
    public const float ExtraPadding7Day = 24;

    private readonly List<DailyRewardsItemBehaviour> _cells = new();
    /// <summary>
    /// Seconds until the next refresh. It starts at zero, so the first tick refreshes at once.
    /// </summary>
    private float _timeToRefresh;

    public override PopupId PopupId => Popup.DailyRewardsPopup;

    protected override bool IsFromPrefab => true;

    public ScreenKit? Kit { get; set; }

    public SceneObject? IconsContent { get; set; }

    public Label? InfoText { get; set; }

    public SceneObject? HelpPopup { get; set; }

    public IReadOnlyList<DailyRewardsItemBehaviour> Cells => _cells;

    /// <summary>
    /// Rebuilds the calendar from scratch. If the game, the content or the kit is missing, it
    /// returns before touching the old cells.
    /// </summary>
    public void FillData()
    {
        if (CityGame.Of(this) is not { } game || IconsContent == null || Kit == null)
        {
            return;
        }

        foreach (var cell in _cells)
        {
            // Destroyed at once, so that the old cells are gone before new ones are built under
            // the same content.
            cell.Owner.Destroy(now: true);
        }

        _cells.Clear();
        if (!game.DailyRewardsModelReadOnly.HasDays)
        {
            // Nothing to show yet: the text asks the player to come back.
            RefreshInfo();
            return;
        }

        // Each cell keeps the group it was built with, so a new group reaches the calendar only
        // through a rebuild, not through Refresh.
        var group = game.DailyRewardsModelReadOnly.FirstInstantiatedDailyRewardsGroup;
        var rows = game.DefinitionsModel.DailyRewards.GetDefinitions();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The column comes from the index but the extra gap from the day's order, so the gap
            // falls in the last column only while the rows run 1, 2, 3 and on. Index 6 with order
            // 7 gives x = 900 + 24 = 924 and y = 0; index 7 starts the next row at x = 0, y =
            // -176.
            var x = (ItemWidth * (i % 7)) + (row.order % 7 == 0 ? ExtraPadding7Day : 0);
            var y = -ItemHeight * (i / 7);
            var cell = DailyRewardsItemBehaviour.Build(IconsContent, Kit, row, new Vector2(x, y));
            cell.SetData(row, group);
            _cells.Add(cell);
        }

        RefreshInfo();
    }

    public void OnShowHelpPopup() => HelpPopup?.SetActive(true);

    public void OnHideHelpPopup() => HelpPopup?.SetActive(false);

    public void Tick()
    {
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh > 0)
        {
            return;
        }

        // Set to one second rather than increased by it, so a long frame causes one refresh and
        // not several to catch up.
        _timeToRefresh = 1;
        RefreshInfo();
        // Time alone can change a day's state, so the cells are asked again even when no event
        // came.
        foreach (var cell in _cells)
        {
            cell.Refresh();
        }
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        OnHideHelpPopup();
        // Filled on every opening, since days may have passed or been claimed since the last one.
        FillData();
        PresentationContext?.AddTickableBehaviour(this);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Pairs with the add in OnActivateStarted; without it the closed popup would go on
        // ticking.
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DailyRewardsModel.OnDailyRewardClaimed>(OnClaimed, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DailyRewardsModel.OnDailyRewardTriggered>(OnTriggered, HandlerPriority.Normal);
        EventAggregatorGame?.Register<DailyRewardsModel.OnDailyRewardDaysArrived>(OnDaysArrived, HandlerPriority.Normal);
    }

    /// <summary>
    /// Must mirror RegisterEvents handler for handler, or a handler would stay registered.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DailyRewardsModel.OnDailyRewardClaimed>(OnClaimed);
        EventAggregatorGame?.Unregister<DailyRewardsModel.OnDailyRewardTriggered>(OnTriggered);
        EventAggregatorGame?.Unregister<DailyRewardsModel.OnDailyRewardDaysArrived>(OnDaysArrived);
    }

    private void OnClaimed(DailyRewardsModel.OnDailyRewardClaimed e) => FillData();

    // A reset passed or the backend's new days arrived: a new pass may have begun.
    private void OnTriggered(DailyRewardsModel.OnDailyRewardTriggered e) => FillData();

    private void OnDaysArrived(DailyRewardsModel.OnDailyRewardDaysArrived e) => FillData();

    private void RefreshInfo()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var model = game.DailyRewardsModelReadOnly;
        // The order matters: an empty calendar is answered first, then a waiting reward, and only
        // then is the time to the next day worked out. The cast drops the fraction, so 90.9
        // seconds count as 90.
        InfoText.Put(!model.HasDays ? Translate("CTY050")
            : model.HasUnclaimedRewards ? Translate("TRW002")
            : Translate("TRW003", CityGame.Remaining(PresentationContext, (int)(model.NextNearestDailyRewardInTheFuture - game.CurrentTickDateTime).TotalSeconds)));
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<DailyRewardsPopupBehaviour>();
        popup.Kit = kit;
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        // Gives 1194 by 1004: seven columns, the seventh day's gap and 60 at each side, with four
        // rows and 300 for what stands above and below them. The height is fixed, so a sheet of
        // more than 28 days would need more rows here.
        var size = new Vector2((ItemWidth * 7) + ExtraPadding7Day + 120, (ItemHeight * 4) + 300);
        var window = kit.Window(root, "Window", size);
        window.Centre(size, new Vector2(0, -20));
        animator.Content = window;
        kit.Header(window, popup.Translate("TRW001") ?? "Daily rewards", code: "TRW001");
        // The kit's button gets an empty action; the binding supplies the real one and is handed
        // the popup as a parameter, as the other buttons here are.
        popup.CloseButton = Weapons.GearKit.Bind<ButtonElement, DailyRewardsPopupBehaviour>(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        popup.InfoText = kit.Text(new SceneObject("InfoText", window, rect: true).TopBand(44, down: 104, sides: 60), string.Empty, 28, ScreenKit.TextDark);
        var content = new SceneObject("IconsContent", window, rect: true).TopLeft(new Vector2(ItemWidth * 7, ItemHeight * 4), new Vector2(60, 170));
        popup.IconsContent = content;
        var help = kit.IconButton(window, "HelpButton", "ButtonInfo", 80);
        help.Owner.TopLeft(new Vector2(80, 80), new Vector2(36, 30));
        Weapons.GearKit.Bind<ButtonElement, DailyRewardsPopupBehaviour>(help, p => p.OnShowHelpPopup());
        HelpPanel(window, kit, popup);
    }

    // Shades the whole window, the close button left above it, until its Back button or the back key closes it.
    private static void HelpPanel(SceneObject window, ScreenKit kit, DailyRewardsPopupBehaviour popup)
    {
        var panel = Framework.Components.HelpShade.Over(window, "HelpPanel").Owner;
        var (_, close) = kit.HelpBox(panel, new Vector2(900, 460), popup.Translate("TRW001") ?? "Daily rewards", popup.Translate("TRW005") ?? "", popup.Translate("GUI044") ?? "Back");
        Weapons.GearKit.Bind<ButtonElement, DailyRewardsPopupBehaviour>(close, p => p.OnHideHelpPopup());
        BackKeyPanel.On(panel, close);
        popup.HelpPopup = panel;
        // Hidden until the help button shows it; each opening hides it again, so help left open
        // does not return with the popup.
        panel.SetActive(false);
    }
}
