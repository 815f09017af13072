/*
 * Runs the own-profile popup: it draws the player's data, opens and closes the panels over it, and
 * takes a new name through its checks. Opening registers the popup for ticks, lets the options
 * panel copy its values and calls Refresh; closing lets that panel send its changes. A rename goes
 * from OnRenameOpened to OnNameEdited, which applies the local rules and sends the name to the
 * server, then to OnNameChecked, which sets CanRename, and last to OnRenameConfirmed, which sends
 * the command. Tick drives the pending requests and the waiting dots, so a check makes no progress
 * here while the popup is not ticking.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "PlayerProfile": the own avatar, name, id, level and progress, with the avatar chooser, the rename dialog
/// (device rules, then the server's check, then the command) and the option switches.
/// </summary>
public sealed partial class PlayerProfileBehaviour : PopupBehaviour<ScreenProperties>, ITickable
{
    /// <summary>
    /// Tick compares the length before adding a dot: at 9 characters a tenth is added, and at 10
    /// the text is cleared and starts over.
    /// </summary>
    public const int MaxWaitingText = 9;

    /// <summary>
    /// Handed by reference to SocialLink.Requests on the first name check, driven by Tick and ended
    /// in OnDestroyHook; null until a check has needed it.
    /// </summary>
    private BackendRequests? _requests;
    /// <summary>
    /// True from sending a name until its answer or the closing of the popup; Tick adds dots to
    /// ErrorText during that time.
    /// </summary>
    private bool _checking;
    private double _lastDot;

    public override PopupId PopupId => Popup.PlayerProfile;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerName { get; set; }

    public Label? PlayerId { get; set; }

    public Label? LevelText { get; set; }

    public SceneObject? Rename { get; set; }

    public TextField? NameInputField { get; set; }

    public Label? ErrorText { get; set; }

    public Label? SuccesText { get; set; }

    public TextButtonElement? RenameButton { get; set; }

    public TextButtonElement? FreeRenameButton { get; set; }

    public PlayerProfileStatsBehaviour? Stats { get; set; }

    public PlayerProfileAboutBehaviour? AboutPopup { get; set; }

    /// <summary>The back key closes a panel opened over the profile (rename, avatars, languages, statistics, about) before the profile.</summary>
    public override bool ProcessBackButtonClose
    {
        // One press closes one panel: the first open one in this order is closed and false keeps
        // the profile open. True, with no panel open, lets the profile itself close. A new panel
        // needs its own branch here.
        get
        {
            if (Rename?.ActiveSelf == true)
            {
                OnRenameClosed();
            }
            else if (Avatars?.ActiveSelf == true)
            {
                OnAvatarsClosed();
            }
            else if (LanguagePopup?.Owner.ActiveSelf == true)
            {
                OnLanguagesClosed();
            }
            else if (Stats?.Owner.ActiveSelf == true)
            {
                Stats.Close();
            }
            else if (AboutPopup?.Owner.ActiveSelf == true)
            {
                AboutPopup.Close();
            }
            else
            {
                return true;
            }

            return false;
        }
    }

    /// <summary>The entered name passed the server's check and may be confirmed.</summary>
    public bool CanRename { get; private set; }

    public void Tick()
    {
        // Requests are updated before the early return, because they need driving even when no
        // dots are to be drawn.
        _requests?.Update();
        if (!_checking || ErrorText == null)
        {
            return;
        }

        // Unscaled time keeps the dots at about one a second whatever the game's time scale is.
        var now = Owner.Host.Time.UnscaledTime;
        if (now - _lastDot > 1)
        {
            _lastDot = now;
            ErrorText.Text = ErrorText.Text.Length > MaxWaitingText ? "" : ErrorText.Text + ".";
        }
    }

    public void Refresh()
    {
        // Without a game context the labels keep their present texts.
        if (GameContext is not { } game)
        {
            return;
        }

        var player = game.PlayerModelReadOnly;
        PlayerName.Put(player.GetName());
        PlayerId.Put("ID " + player.GetPlayerId().ToString(System.Globalization.CultureInfo.InvariantCulture));
        LevelText.Put((Translate("ADS036") ?? "Level") + " " + player.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The level shows beside the avatar here.
        PlayerIcon?.SetData(player.GetPlayerDetailData());
        PlayerIcon?.LevelPanel?.SetActive(false);
        RefreshProgress();
        Options?.Refresh();
    }

    public void OnRenameOpened()
    {
        Rename?.SetActive(true);
        // Emptied without notifying, so clearing the field does not count as an edit by the
        // player.
        NameInputField?.SetTextWithoutNotify("");
        ErrorText.Put("");
        SuccesText.Put("");
        // An approval from an earlier opening must not carry over: the buttons stay locked until a
        // name passes the server's check again.
        CanRename = false;
        UpdateRenameButtons();
        LockRename(true);
    }

    public void OnRenameClosed() => Rename?.SetActive(false);

    /// <summary>The end of editing: the device's rules, then the server's check of a name that passed them.</summary>
    public void OnNameEdited()
    {
        // Any edit withdraws the previous approval first, so each early return below leaves the
        // buttons locked and CanRename false.
        LockRename(true);
        ErrorText.Put("");
        SuccesText.Put("");
        CanRename = false;
        var name = NameInputField?.Text ?? "";
        // Check returns a text code for the broken rule, or null when the name may go to the
        // server.
        if (PlayerNameRules.Check(name) is { } code)
        {
            ErrorText.Put(Translate(code));
            return;
        }

        if (SocialLink.Requests(this, ref _requests) is not { } requests)
        {
            return;
        }

        _checking = true;
        _lastDot = Owner.Host.Time.UnscaledTime;
        requests.SendPostRequest(new ValidateNamePostRequestData { Name = name }, OnNameChecked);
    }

    public void OnRenameConfirmed()
    {
        // Repeats the condition the button lock expresses, so a call that gets past the lock sends
        // nothing.
        if (!CanRename)
        {
            return;
        }

        AddCommand(new ChangePlayerNameInput { Name = NameInputField?.Text ?? "" });
        // Drawn after the command is handed over, so the name is read from the model afterwards;
        // the buttons are chosen again because the change may no longer be free.
        Refresh();
        UpdateRenameButtons();
        Rename?.SetActive(false);
        CanRename = false;
    }

    protected override void Init()
    {
        base.Init();
        Rename?.SetActive(false);
        Avatars?.SetActive(false);
        LanguagePopup?.Hide();
        Stats?.Close();
        AboutPopup?.Close();
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PresentationContext?.AddTickableBehaviour(this);
        // The options panel takes its copy before Refresh, which draws the switch captions from
        // that copy.
        Options?.OnOpened();
        Refresh();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        // Sends the edited options as one command if they differ from those at opening.
        Options?.OnClosed();
        _checking = false;
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        // Repeated from OnDeactivateStarted for a popup destroyed without being deactivated first.
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregator?.Register<AvatarIcon.OnClickedEvent>(OnAvatarIconClicked, HandlerPriority.Normal);
        EventAggregator?.Register<PlayerProfileLanguageBehaviour.LanguageSelected>(OnLanguageListSelected, HandlerPriority.Normal);
        RegisterGuildEvents(true);
    }

    protected override void UnregisterEvents()
    {
        // Each registration in RegisterEvents has its counterpart here with the same handler; one
        // added there must be added here too.
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        EventAggregator?.Unregister<AvatarIcon.OnClickedEvent>(OnAvatarIconClicked);
        EventAggregator?.Unregister<PlayerProfileLanguageBehaviour.LanguageSelected>(OnLanguageListSelected);
        RegisterGuildEvents(false);
    }

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e) => Refresh();

    private void OnNameChecked(ResponseData answer)
    {
        // Cleared before the checks below, so the dots stop even when the answer is null or
        // arrives after closing.
        _checking = false;
        if (!IsActive || answer == null)
        {
            return;
        }

        // An answer without an error object counts as error code 0.
        var code = PlayerNameRules.ForServerAnswer(answer.Success, answer.Error?.Code ?? 0);
        if (answer.Success)
        {
            LockRename(false);
            CanRename = true;
            ErrorText.Put("");
            SuccesText.Put(Translate(code!));
            return;
        }

        // A code the rules know is translated; otherwise the server's own message is shown, or
        // nothing if it has none. This also replaces the waiting dots.
        ErrorText.Put(code != null ? Translate(code) : answer.Error?.Message ?? "");
        SuccesText.Put("");
        LockRename(true);
    }

    private void UpdateRenameButtons()
    {
        // Without a game context this is false, so the paid button is the one shown.
        var free = GameContext?.PlayerModelReadOnly.IsNameChangeFree() == true;
        FreeRenameButton?.Owner.SetActive(free);
        RenameButton?.Owner.SetActive(!free);
        if (RenameButton?.Text is { } label && DefinitionsModel is { } definitions)
        {
            label.Text = (Translate("SOC016") ?? "Rename") + " " + definitions.ConstantDefModel.Constants.player_name_change_cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void LockRename(bool locked)
    {
        // Both buttons change together, so it does not matter which of them UpdateRenameButtons
        // has made visible.
        foreach (var button in new[] { RenameButton, FreeRenameButton })
        {
            if (locked)
            {
                button?.Lock(LockType.Default, null, false, null);
            }
            else
            {
                button?.Unlock(LockType.Default);
            }
        }
    }
}
