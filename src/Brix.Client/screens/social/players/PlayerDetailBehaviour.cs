/*
 * Shows another player's record in a popup and sends friend and guild requests for them. Build
 * lays out the canvas once and wires the buttons; each activation then fills the controls from the
 * opener's OpenProperties and ends by requesting the squad. Requests go through a shared, lazily
 * made requester that Tick drives while the popup is registered as tickable, and their answers
 * enable input again and update the friend models. Removing a friend takes a detour: a confirm
 * popup opens, and its answer comes back as an event, matched by a pending flag and a context.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Social;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The popup "PlayerDetail": another player's avatar, name, guild and power, with the friend actions the opener
/// allows; a removal asks for confirmation first. The answers update the online friend lists.
/// </summary>
public sealed partial class PlayerDetailBehaviour : PopupBehaviour<PlayerDetailBehaviour.OpenProperties>, ITickable
{
    /// <summary>
    /// Made on first use through SocialLink.Requests, which takes it by reference; the friend
    /// actions and the squad request share this one instance.
    /// </summary>
    private BackendRequests? _requests;
    private Guild.GuildRequests? _guildRequests;
    private readonly PopupRise _rise = new();
    /// <summary>
    /// True from opening the friend removal question until its answer arrives. The confirm popup
    /// answers through events, so this flag tells an answer to this popup's own question from
    /// others.
    /// </summary>
    private bool _confirmPending;

    public override PopupId PopupId => Popup.PlayerDetail;

    public PlayerIcon? PlayerIcon { get; set; }

    public Label? PlayerNameText { get; set; }

    public Label? GuildNameText { get; set; }

    public Label? PowerText { get; set; }

    public TextButtonElement? AddButton { get; set; }

    public TextButtonElement? DeleteButton { get; set; }

    public TextButtonElement? SendMessageButton { get; set; }

    public TextButtonElement? ManageButton { get; set; }

    public TextButtonElement? InviteButton { get; set; }

    /// <summary>
    /// The very object the opener passed in, not a copy; OnManageClicked may write a guild id into
    /// it.
    /// </summary>
    public PlayerDetailData? Player { get; private set; }

    /// <summary>
    /// Runs between activation and deactivation, when the popup is registered as tickable; without
    /// a requester yet it does nothing.
    /// </summary>
    public void Tick() => _requests?.Update();

    public void OnAddClicked()
    {
        if (Player == null || SocialLink.Multiplayer(this) is not { } multiplayer || AddButton == null)
        {
            return;
        }

        // Room for one more friend is checked before anything is locked or sent, so a full list
        // costs a flying text and the button stays usable.
        if (!multiplayer.FriendsModel.IsEnoughStorageCapacity(1))
        {
            PresentationContext?.FlyingUITexts.ShowFlyingText(FlyingUITexts.DefaultTemplate, Translate("FRM024") ?? "FRM024", ViewportPosition.Of(AddButton.Owner.Rect, null));
            return;
        }

        // Copied because the popup can be opened for another player before the answer arrives; the
        // callback must record the id that was sent.
        var id = Player.Id;
        DisableInteractable();
        // The answer does not lift this lock, so a second proposal is held back until the next
        // activation unlocks the button.
        AddButton.Lock(LockType.Default, null, false, null);
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new FriendProposalData { FriendId = id }, answer =>
        {
            EnableInteractable();
            if (answer.Success)
            {
                // Reached on success alone, so a refused proposal does not appear among the sent
                // requests.
                multiplayer.SentRequestsModel.AddNewRequest(id, true);
            }
        });
    }

    /// <summary>Writes a mail to the shown player.</summary>
    public void OnSendMessageClicked()
    {
        if (Player != null)
        {
            PopupModel?.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties { RecipientData = Player });
        }
    }

    /// <summary>Opens the member management for the shown player, from the member list or from their own record.</summary>
    public void OnManageClicked()
    {
        if (Player == null || Guild.GuildOnline.Of(this) is not { } multiplayer)
        {
            return;
        }

        var member = multiplayer.GuildMembersModel.GetMember(Player.Id);
        // A player missing from the loaded member list gets a record built from their own data:
        // the own guild's id is written into Player, and the role is taken from Player.GuildRole.
        if (member == null)
        {
            Player.GuildId = multiplayer.MyGuildModel.GetMyGuildId();
            member = new GuildMemberSessionData { Player = Player, Role = Player.GuildRole };
        }

        // Role 0 opens nothing, whether it came from the member list or from the record built
        // above.
        if (member.Role != 0)
        {
            PopupModel?.OpenPopup(Popup.GuildMemberManage, new Guild.GuildMemberManageBehaviour.OpenProperties { Member = member });
        }
    }

    /// <summary>Invites the shown player to the own guild; the button stays locked, whatever the answer.</summary>
    public void OnInviteClicked()
    {
        if (Player == null || Guild.GuildOnline.Of(this) is not { } multiplayer || InviteButton == null)
        {
            return;
        }

        InviteButton.Lock(LockType.Default, null, false, null);
        DisableInteractable();
        (_guildRequests ??= new Guild.GuildRequests(this)).Post(
            new QuillMoor.Online.Guild.GuildInvitationSendPostRequest { GuildId = multiplayer.MyGuildModel.GetMyGuildId(), ReceiverId = Player.Id },
            _ => EnableInteractable());
    }

    public void OnDeleteClicked()
    {
        // Set before the popup opens, so the flag already stands when its answer event arrives.
        // The DeleteFriend context below is what OnConfirmed and OnCanceled compare against.
        _confirmPending = true;
        PopupModel?.OpenPopup(Popup.ConfirmPopup, new ConfirmPopupBehaviour.Properties
        {
            Context = ConfirmPopupBehaviour.Context.DeleteFriend,
            Text = Translate("FRM027"),
            CancelButtonText = Translate("GUI069"),
            ConfirmButtonText = Translate("GUI070"),
            ShowConfirmButton = true,
        });
    }

    /// <summary>
    /// The popup object is reused between players, so everything a former player could have left
    /// behind, such as locks and button visibility, is set anew here. Without a player it stops
    /// early and leaves the controls untouched.
    /// </summary>
    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // A scene popup: opened from a template popup or a lifted screen it must still draw above its opener.
        _rise.Apply(this);
        // Registered before the player check, so the removal in OnDeactivateStarted has its
        // counterpart even when no player was given.
        PresentationContext?.AddTickableBehaviour(this);
        Player = properties?.PlayerData;
        if (Player == null)
        {
            return;
        }

        PlayerIcon?.SetData(Player);
        PlayerNameText.PutPlain(Player.Name);
        PowerText.Put(NumberFormatter.ToFormattedString(Player.Power));
        GuildNameText.PutPlain(string.IsNullOrEmpty(Player.GuildName) ? Translate("PLP001") : Player.GuildName);
        // Unlock first, then lock if needed: a lock left from proposing to the previous player
        // would otherwise carry over to this one.
        AddButton?.Unlock(LockType.Default);
        // A non-null Player proves that properties is not null. Either source is enough to lock:
        // the opener's flag or the player's own record.
        if (properties!.FriendRequestSent || Player.IsRequested)
        {
            AddButton?.Lock(LockType.Default, null, false, null);
        }

        // Add and delete exclude each other through IsFriend, so exactly one of the two shows.
        AddButton?.Owner.SetActive(!Player.IsFriend);
        DeleteButton?.Owner.SetActive(Player.IsFriend);
        SendMessageButton?.Owner.SetActive(properties.ShowSendMessage);
        ManageButton?.Owner.SetActive(properties.ShowManage);
        InviteButton?.Unlock(LockType.Default);
        InviteButton?.Owner.SetActive(properties.ShowInvite);
        // Comes last and works asynchronously: it clears the old tiles and hides the power panel,
        // which returns with the summed power of the squad's heroes once the answer succeeds.
        RequestSquad(properties, Player);
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    /// <summary>
    /// Keep this list in step with UnregisterEvents: a handler added here needs its counterpart
    /// there.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled, HandlerPriority.Normal);
        EventAggregator?.Register<Heroes.HeroIcon.OnClickedEvent>(OnHeroClicked, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteConfirmedEvent>(OnConfirmed);
        EventAggregator?.Unregister<ConfirmPopupBehaviour.OnDeleteCanceledEvent>(OnCanceled);
        EventAggregator?.Unregister<Heroes.HeroIcon.OnClickedEvent>(OnHeroClicked);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
    }

    /// <summary>
    /// Pending requests are let go before the base class tears down, so their answers do not work
    /// on a destroyed popup. The tickable removal is repeated for a popup destroyed while still
    /// active.
    /// </summary>
    protected override void OnDestroyHook()
    {
        _requests?.DestroyRequests();
        _guildRequests?.DropPending();
        PresentationContext?.RemoveTickableBehaviour(this);
        base.OnDestroyHook();
    }

    /// <summary>
    /// Clears the flag for a cancelled friend removal and keeps it for other contexts: true &amp;
    /// false gives false for DeleteFriend, true &amp; true stays true for the rest.
    /// </summary>
    private void OnCanceled(ConfirmPopupBehaviour.OnDeleteCanceledEvent e) => _confirmPending &= e.Context != ConfirmPopupBehaviour.Context.DeleteFriend;

    private void OnConfirmed(ConfirmPopupBehaviour.OnDeleteConfirmedEvent e)
    {
        // Confirm events reach every registered handler, so the flag and the context must both
        // match before anything is removed.
        if (!_confirmPending || e.Context != ConfirmPopupBehaviour.Context.DeleteFriend || Player == null || IsInvalid)
        {
            return;
        }

        // Cleared before sending, so a repeated confirm event cannot send a second removal.
        _confirmPending = false;
        var id = Player.Id;
        // May be null; the removal is still sent then, and just the update of the local friend
        // list is skipped.
        var multiplayer = SocialLink.Multiplayer(this);
        DisableInteractable();
        SocialLink.Requests(this, ref _requests)?.SendPostRequest(new FriendRemoveData { FriendId = id }, answer =>
        {
            EnableInteractable();
            if (answer.Success)
            {
                multiplayer?.FriendsModel.RemoveFriend(id);
            }

            // Runs after a failure too, so the popup closes whatever the answer; the friend list
            // changes on success alone.
            DeactivateView(true);
        });
    }

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "PlayerDetailCanvas", CityScene.PopupSorting + 4, canvas =>
    {
        var popup = canvas.AddComponent<PlayerDetailBehaviour>();
        var size = new Vector2(1400, 640);
        var (window, _, closeButton) = Guild.GuildWidgets.PopupWindow(kit, canvas, size, popup.Translate("SOC006") ?? "Player", popup.OnCloseButtonClicked);
        popup.CloseButton = closeButton;
        popup.PlayerIcon = SocialKit.Avatar(kit, window, 180);
        popup.PlayerIcon.Owner.At(new Vector2(0, 1), new Vector2(180, 180), new Vector2(70, -120));
        popup.PlayerNameText = kit.Title(new SceneObject("PlayerNameText", window, rect: true).At(new Vector2(0, 1), new Vector2(560, 60), new Vector2(290, -120)), string.Empty, 40, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft).FitName();
        popup.GuildNameText = kit.Text(new SceneObject("GuildNameText", window, rect: true).At(new Vector2(0, 1), new Vector2(560, 44), new Vector2(290, -190)), string.Empty, 28, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        var power = new SceneObject("PowerPanel", window, rect: true).At(new Vector2(0, 1), new Vector2(560, 44), new Vector2(290, -250));
        // Label and value both hang under this panel, so the squad code hides or shows them with
        // one call.
        popup.PowerPanel = power;
        BuildSquadSlots(popup, kit, window);
        kit.Text(new SceneObject("PowerLabel", power, rect: true).Fill(0, 0, 300, 0), popup.Translate("SOC007") ?? "Power", 28, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        popup.PowerText = kit.Title(new SceneObject("PowerText", power, rect: true).Fill(200, 0, 0, 0), string.Empty, 30, ScreenKit.TextDark, Brix.Engine.Text.TextAlignment.MiddleLeft);
        // Beside the squad's slots, which reach down to the window's lower part.
        var buttons = kit.Row(new SceneObject("Buttons", window, rect: true).At(Vector2.Zero, new Vector2(880, 120), new Vector2(30, 50)), "Row", spacing: 30);
        // The row is 880 wide. With add or delete (300), write (240) and manage or invite (240)
        // plus two gaps of 30 it needs 840, so another visible button would not fit.
        popup.AddButton = kit.Button(buttons, "AddButton", popup.Translate("SOC008") ?? "Add friend", ScreenKit.ButtonColour.Green, new Vector2(300, 96));
        popup.AddButton.OnClickEvent.AddListener(popup.OnAddClicked);
        popup.DeleteButton = kit.Button(buttons, "DeleteButton", popup.Translate("SOC009") ?? "Remove friend", ScreenKit.ButtonColour.Red, new Vector2(300, 96));
        popup.DeleteButton.OnClickEvent.AddListener(popup.OnDeleteClicked);
        popup.SendMessageButton = kit.Button(buttons, "SendMessageButton", popup.Translate("FRM040") ?? "Write", ScreenKit.ButtonColour.Blue, new Vector2(240, 96), "ButtonMail");
        popup.SendMessageButton.OnClickEvent.AddListener(popup.OnSendMessageClicked);
        // Manage and invite never show together: one needs the player in the own guild, the other in none.
        popup.ManageButton = kit.Button(buttons, "ManageButton", popup.Translate("GLD427") ?? "Manage member", ScreenKit.ButtonColour.Blue, new Vector2(240, 96));
        popup.ManageButton.OnClickEvent.AddListener(popup.OnManageClicked);
        popup.InviteButton = kit.Button(buttons, "InviteButton", popup.Translate("PLP002") ?? "Invite to guild", ScreenKit.ButtonColour.Green, new Vector2(240, 96));
        popup.InviteButton.OnClickEvent.AddListener(popup.OnInviteClicked);
    });

    // The squad's nine places, three columns of three, the front column nearest the player's name.
    private static void BuildSquadSlots(PlayerDetailBehaviour popup, ScreenKit kit, SceneObject window)
    {
        // The step from one place to the next; a place itself is 120, which leaves a gap of 10.
        // Three steps plus 20 make the area 410 on each side.
        const float cell = 130;
        var area = new SceneObject("SquadSlots", window, rect: true).At(new Vector2(1, 1), new Vector2(3 * cell + 20, 3 * cell + 20), new Vector2(-60, -110));
        // The pivot sits in the same top right corner as the anchor, so the offset measures from
        // the window's corner to the area's corner.
        area.Rect!.Pivot = new Vector2(1, 1);
        kit.Picture(area, kit.Widget("PanelInsetDark"), new Brix.Engine.Mathematics.Rgba(1, 1, 1, 0.6f), sliced: true);
        for (var position = 1; position <= 9; position++)
        {
            // Positions run down a column before moving right. Position 5 gives column 4 / 3 = 1
            // and row 4 % 3 = 1, so its offset is (145, -145); position 9 lands at (275, -275).
            var column = (position - 1) / 3;
            var row = (position - 1) % 3;
            var slot = new SceneObject("Slot" + position, area, rect: true).At(new Vector2(0, 1), new Vector2(cell - 10, cell - 10), new Vector2(15 + (column * cell), -15 - (row * cell)));
            // ClearSquad spares the child named "Frame" and destroys the others, so renaming it
            // would lose the frames at the first request. It takes no raycasts, leaving clicks to
            // the hero tile.
            kit.Picture(new SceneObject("Frame", slot, rect: true).Fill(), kit.Widget("HeroFrameDefault"), new Brix.Engine.Mathematics.Rgba(1, 1, 1, 0.4f), sliced: true).RaycastTarget = false;
            // Added in ascending order, because the squad code finds position p at index p - 1.
            popup.SquadSlots.Add(slot);
        }

        popup.LoadingAnimation = SocialKit.Loading(kit, area);
        // Must start hidden: RequestSquad takes an active animation as a request under way and
        // sends nothing.
        popup.LoadingAnimation.SetActive(false);
        popup.SquadNote = EmptyListNote.Build(kit, area, string.Empty, 3 * cell - 20, ScreenKit.TextDark, 26);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public PlayerDetailData? PlayerData { get; set; }

        /// <summary>
        /// Locks the add button on opening, even if the player's record does not carry the request.
        /// </summary>
        public bool FriendRequestSent { get; set; }

        /// <summary>
        /// Chooses the request: the arena squad, asked with the arena's id, when true; the campaign
        /// squad otherwise.
        /// </summary>
        public bool ShowDefenseArenaSquad { get; set; }

        public bool ShowSendMessage { get; set; }

        public bool ShowManage { get; set; }

        public bool ShowInvite { get; set; }
    }
}
