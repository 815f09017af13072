/*
 * Walks the player through a rating prompt made of four panels that share one window. It opens on
 * the first question, whose two buttons lead to the not-fun or the love-it panel; going to the
 * store, or opening with ShowRewardState, leads to the reward panel. Answers leave as commands to
 * reject, accept or postpone. Closing by any route reaches OnDeactivateStarted, which postpones if
 * the model still reports READY, so a handler with an answer of its own sends it before closing.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The rate prompt: do you enjoy the game? Yes leads to the store page and its gems, no to the FAQ and support;
/// both may postpone, and from the third showing on a switch lets the player decline for good.
/// </summary>
public sealed class RateBoxBehaviour : PopupBehaviour<RateBoxBehaviour.RateBoxProperties>
{
    /// <summary>
    /// Days until the prompt may return after it is closed or put off.
    /// </summary>
    public const int LaterDays = 3;
    /// <summary>
    /// Days until the prompt may return after the player went to the FAQ or to support.
    /// </summary>
    public const int HelpDays = 7;

    public override PopupId PopupId => Popup.RateBox;

    public SceneObject? FirstPanel { get; set; }

    public SceneObject? NotFunPanel { get; set; }

    public SceneObject? LoveItPanel { get; set; }

    public SceneObject? RewardPanel { get; set; }

    public Label? RewardAmount { get; set; }

    public Toggle? Toggle { get; set; }

    public Toggle? Toggle2 { get; set; }

    public SceneObject? FaqButton { get; set; }

    public SceneObject? SupportButton { get; set; }

    public SceneObject? ConfirmButton { get; set; }

    public SceneObject? LaterButton { get; set; }

    public SceneObject? AppstoreButton { get; set; }

    public SceneObject? Confirm2Button { get; set; }

    /// <summary>The forum, support and store addresses of the build; an empty address opens nothing.</summary>
    public (string Forum, string Support, string Store) Addresses { get; set; } = (string.Empty, string.Empty, string.Empty);

    /// <summary>
    /// Looked up at each use, and null without a game; the switch then stays hidden and nothing is
    /// postponed.
    /// </summary>
    private IRateBoxModel? Model => CityGame.Of(this)?.RateBoxModelReadOnly;

    public void OnNotFunClicked() => ShowChoice(NotFunPanel, Toggle);

    public void OnLoveItClicked() => ShowChoice(LoveItPanel, Toggle2);

    /// <summary>
    /// Swaps the buttons of the not-fun panel: off offers the FAQ and support, on leaves only the
    /// confirm button that declines for good.
    /// </summary>
    public void OnToggleChanged(bool on)
    {
        FaqButton?.SetActive(!on);
        SupportButton?.SetActive(!on);
        ConfirmButton?.SetActive(on);
    }

    /// <summary>
    /// The same swap for the love-it panel: off offers later and the store, on leaves only its
    /// confirm button.
    /// </summary>
    public void OnToggle2Changed(bool on)
    {
        LaterButton?.SetActive(!on);
        AppstoreButton?.SetActive(!on);
        Confirm2Button?.SetActive(on);
    }

    public override void OnCloseButtonClicked()
    {
        base.OnCloseButtonClicked();
        Postpone(LaterDays);
    }

    /// <summary>
    /// Takes the override above and not the base method, so choosing later also postpones by
    /// LaterDays.
    /// </summary>
    public void OnLaterClicked() => OnCloseButtonClicked();

    public void OnFaqClicked() => Help(Addresses.Forum);

    public void OnSupportClicked() => Help(Addresses.Support);

    /// <summary>
    /// Serves the confirm buttons of both panels. The rejection is sent before closing, because
    /// closing calls Postpone, which sends nothing once the model has left READY. The base method
    /// is called to pass over the postponement in this class's own close handler.
    /// </summary>
    public void OnConfirmClicked()
    {
        AddCommand(new RateBoxRejectInput());
        base.OnCloseButtonClicked();
    }

    /// <summary>Accepting is remembered on the device first, so a lost acceptance is still paid at the next start.</summary>
    public void OnGoToStoreClicked()
    {
        RateBoxDevicePreference.Accepted = true;
        AddCommand(new RateBoxAcceptInput(), true);
        Open(Addresses.Store);
        // The popup stays open and turns to the reward, so the player finds it on coming back from
        // the store.
        ShowReward();
    }

    /// <summary>
    /// Only closes the window; the acceptance was sent earlier and no reward command is sent from
    /// here.
    /// </summary>
    public void OnClaimClicked() => base.OnCloseButtonClicked();

    protected override void OnActivateStarted(RateBoxProperties? properties)
    {
        base.OnActivateStarted(properties);
        // The same popup object can be opened again, so panels left active by the last visit are
        // hidden first.
        NotFunPanel?.SetActive(false);
        LoveItPanel?.SetActive(false);
        if (properties?.ShowRewardState == true)
        {
            ShowReward();
            // Hidden here because ShowReward leaves the first panel alone; on the way through the
            // store it is hidden already.
            FirstPanel?.SetActive(false);
        }
        else
        {
            RewardPanel?.SetActive(false);
            FirstPanel?.SetActive(true);
        }
    }

    // The back key closes without the close button: a prompt left unanswered that way is put off as "later" is,
    // or it would come back every time the city shows its HUD.
    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        Postpone(LaterDays);
    }

    /// <summary>
    /// The caller passes the switch that belongs to the panel, so both answers share these steps.
    /// </summary>
    private void ShowChoice(SceneObject? panel, Toggle? toggle)
    {
        FirstPanel?.SetActive(false);
        panel?.SetActive(true);
        // Each postponement adds one to the count, so it is 0 at the first showing and 2 at the
        // third, the first time the switch appears.
        toggle?.Owner.SetActive((Model?.ShowedCount ?? 0) > 1);
        if (toggle != null)
        {
            toggle.IsOn = false;
        }

        // The buttons are put in their off state directly, so they are right even if the switch
        // was off already and its assignment changed nothing. Resetting both sets is harmless, as
        // only one panel is visible.
        OnToggleChanged(false);
        OnToggle2Changed(false);
    }

    private void ShowReward()
    {
        RewardPanel?.SetActive(true);
        LoveItPanel?.SetActive(false);
        // The amount comes from the game's constants and is written with the invariant culture, so
        // the device's language does not alter its format.
        RewardAmount.Put(DefinitionsModel?.ConstantDefModel.Constants.ratebox_gem_reward.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Help(string address)
    {
        // Comes before the close so that the seven-day date is sent first; the three-day
        // postponement made on closing sends nothing once the model is no longer READY. With an
        // empty address the prompt is still postponed and closed.
        Postpone(HelpDays);
        Open(address);
        base.OnCloseButtonClicked();
    }

    /// <summary>Only a prompt still due is postponed; an answered one sends nothing.</summary>
    private void Postpone(int days)
    {
        // Several closing paths may call this for one showing, and the READY test is what keeps an
        // answered prompt from being postponed. The game is needed for its clock.
        if (Model is not { State: RateBoxModel.READY } model || CityGame.Of(this) is not { } game)
        {
            return;
        }

        // Counted from the game's current tick time and not from the device's clock.
        var next = Brix.Core.Framework.TimeUtils.FormatDateBackendStyle(game.CurrentTickDateTime.AddDays(days));
        // Raises the count by one, which ShowChoice later reads to decide whether the switch
        // appears.
        AddCommand(new RateBoxPostponeInput { NextShowAt = next, ShowedCount = model.ShowedCount + 1 });
    }

    private void Open(string address)
    {
        if (!string.IsNullOrEmpty(address))
        {
            Host.Shell.OpenUrl(address);
        }
    }

    /// <summary>
    /// The sorting value is ten above the one used for the quests popup. All four panels are built
    /// active; OnActivateStarted hides those that do not belong to the opening state.
    /// </summary>
    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "RateBoxCanvas", CityScene.PopupSorting + 10, canvas =>
    {
        var popup = canvas.AddComponent<RateBoxBehaviour>();
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(900, 600));
        window.Centre(new Vector2(900, 600));
        animator.Content = window;
        kit.Header(window, popup.Translate("RTB001") ?? "Brix", code: "RTB001");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var body = kit.Body(window, top: 120);
        // Panel returns the object to show or hide and passes out the row inside it that takes the
        // buttons.
        popup.FirstPanel = Panel(kit, body, "FirstPanel", popup.Translate("RTB002"), out var first);
        Button(kit, first, "NotFunButton", popup.Translate("RTB003"), ScreenKit.ButtonColour.Grey, popup.OnNotFunClicked);
        Button(kit, first, "LoveItButton", popup.Translate("RTB004"), ScreenKit.ButtonColour.Green, popup.OnLoveItClicked);

        popup.NotFunPanel = Panel(kit, body, "NotFunPanel", popup.Translate("RTB005"), out var notFun);
        // All three buttons sit in one row, and OnToggleChanged shows either the first two or the
        // third.
        popup.FaqButton = Button(kit, notFun, "FaqButton", popup.Translate("RTB006"), ScreenKit.ButtonColour.Blue, popup.OnFaqClicked);
        popup.SupportButton = Button(kit, notFun, "SupportButton", popup.Translate("RTB007"), ScreenKit.ButtonColour.Blue, popup.OnSupportClicked);
        popup.ConfirmButton = Button(kit, notFun, "ConfirmButton", popup.Translate("RTB008"), ScreenKit.ButtonColour.Red, popup.OnConfirmClicked);
        // Attached to the panel and not to the button row, because it has its own place at the
        // panel's centre.
        popup.Toggle = Switch(kit, popup.NotFunPanel, "Toggle", popup.Translate("RTB009"), popup.OnToggleChanged);

        popup.LoveItPanel = Panel(kit, body, "LoveItPanel", popup.Translate("RTB010"), out var loveIt);
        popup.LaterButton = Button(kit, loveIt, "LaterButton", popup.Translate("RTB011"), ScreenKit.ButtonColour.Grey, popup.OnLaterClicked);
        popup.AppstoreButton = Button(kit, loveIt, "AppstoreButton", popup.Translate("RTB012"), ScreenKit.ButtonColour.Green, popup.OnGoToStoreClicked);
        popup.Confirm2Button = Button(kit, loveIt, "Confirm2Button", popup.Translate("RTB008"), ScreenKit.ButtonColour.Red, popup.OnConfirmClicked);
        popup.Toggle2 = Switch(kit, popup.LoveItPanel, "Toggle2", popup.Translate("RTB009"), popup.OnToggle2Changed);

        popup.RewardPanel = Panel(kit, body, "RewardPanel", popup.Translate("RTB013"), out var reward);
        var gems = new SceneObject("Reward", reward, rect: true).Sized(new Vector2(220, 90));
        kit.Icon(gems, "Icon", kit.CurrencyIcon("Gem"), new Vector2(80, 80)).Owner.At(new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(10, 0));
        popup.RewardAmount = kit.Title(new SceneObject("AmountText", gems, rect: true).Fill(100, 0, 0, 0), string.Empty, 40);
        Button(kit, reward, "ClaimButton", popup.Translate("RWD002"), ScreenKit.ButtonColour.Yellow, popup.OnClaimClicked);
    });

    /// <summary>
    /// Every panel fills the same body, so they lie on top of each other and only their active
    /// state separates them.
    /// </summary>
    private static SceneObject Panel(ScreenKit kit, SceneObject body, string name, string? text, out SceneObject buttons)
    {
        var panel = new SceneObject(name, body, rect: true).Fill();
        kit.Paragraph(new SceneObject("Text", panel, rect: true).TopBand(140), "Question", text ?? string.Empty, new Vector2(760, 140), 32);
        buttons = kit.Row(new SceneObject("Buttons", panel, rect: true).BottomBand(110, up: 20), "Row", spacing: 24);
        return panel;
    }

    /// <summary>
    /// Returns the button's object, since callers only switch its visibility. Without a translation
    /// the object's name becomes the label, for example FaqButton.
    /// </summary>
    private static SceneObject Button(ScreenKit kit, SceneObject row, string name, string? label, ScreenKit.ButtonColour colour, Action click)
    {
        var button = kit.Button(row, name, label ?? name, colour, new Vector2(250, 96));
        button.OnClickEvent.AddListener(click);
        return button.Owner;
    }

    /// <summary>
    /// Builds a box with a mark over it and a label at its right. The Toggle sits on the root
    /// around all of them, so hiding its owner removes the whole switch.
    /// </summary>
    private static Toggle Switch(ScreenKit kit, SceneObject panel, string name, string? label, Action<bool> changed)
    {
        var root = new SceneObject(name, panel, rect: true).Centre(new Vector2(560, 70), new Vector2(0, 10));
        var box = new SceneObject("Box", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(64, 64));
        kit.Picture(box, kit.Widget("CheckboxOff"), Rgba.White).RaycastTarget = true;
        var mark = new SceneObject("Mark", box, rect: true).Fill();
        var toggle = root.AddComponent<Toggle>();
        toggle.Checkmark = kit.Picture(mark, kit.Widget("CheckboxOn"), Rgba.White);
        kit.Text(new SceneObject("Label", root, rect: true).Fill(80, 0, 0, 0), label ?? string.Empty, 28, alignment: Brix.Engine.Text.TextAlignment.MiddleLeft);
        toggle.OnValueChanged.AddListener(changed);
        return toggle;
    }

    public sealed class RateBoxProperties : ScreenProperties
    {
        /// <summary>
        /// True opens the popup straight on the reward panel, without the question.
        /// </summary>
        public bool ShowRewardState { get; set; }
    }
}
