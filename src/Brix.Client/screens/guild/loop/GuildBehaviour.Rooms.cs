using Brix.Engine.Core;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildBehaviour
{
    public GuildRoomButton? QuestsButton { get; set; }

    public GuildRoomButton? DungeonButton { get; set; }

    public GuildRoomButton? HeadQuartersButton { get; set; }

    public GuildRoomButton? DonationButton { get; set; }

    public GuildRoomButton? MarketButton { get; set; }

    public GuildRoomButton? FindButton { get; set; }

    public GuildRoomButton? BrowseButton { get; set; }

    public GuildRoomButton? CreateButton { get; set; }

    public GuildRoomButton? WarButton { get; set; }

    public GuildRoomButton? RaidButton { get; set; }

    public GuildRoomButton? SkillTreeButton { get; set; }

    public SceneObject? GuildChatButton { get; set; }

    public SceneObject? GuildChatNotificationIcon { get; set; }

    public SceneObject? DonationsNotificationIcon { get; set; }

    public SceneObject? HeadquartersNotificationIcon { get; set; }

    public void OnHeadquartersClicked()
    {
        if (!HasGuild || Online is not { } online)
        {
            return;
        }

        _guild!.DungeonBoss = online.MyGuildModel.GetCurrentDungeonBossDefId();
        Open(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = _guild });
    }

    public void OnGuildChatClicked()
    {
        if (!HasGuild || Chats is not { Initialized: true } chats)
        {
            return;
        }

        Open(Popup.GuildChat, new GuildChatBehaviour.GuildChatProperties { GuildData = _guild, OpenThisChat = chats.LastChatRoomOpened });
    }

    public void OnDonationClicked()
    {
        if (!HasGuild)
        {
            return;
        }

        Open(Popup.GuildDonation, new GuildDonationBehaviour.GuildDonationProperties());
        if (_showDonationNotification)
        {
            _showDonationNotification = false;
            DonationsNotificationIcon?.SetActive(false);
            Online?.MyGuildModel.OnNotificationsSeen();
            _donationNotificationId = 0;
        }
    }

    public void OnMarketClicked()
    {
        if (HasGuild)
        {
            // The markets popup is a template of the market screens, on the guild's page.
            PresentationContext?.PopupModel.OpenPopup(Popup.Market, new Brix.Client.Screens.Shop.Markets.MarketsBehaviour.MarketOpenProperties { MarketId = QuillMoor.Game.MarketId.Guild, FromPrefab = true });
        }
    }

    /// <summary>Opens the quests popup once its scene is registered.</summary>
    public void OnQuestsClicked()
    {
        if (HasGuild)
        {
            Open(Popup.GuildQuests, new ScreenProperties());
        }
    }

    /// <summary>Opens the guild dungeon once its scene is registered.</summary>
    public void OnDungeonClicked()
    {
        if (HasGuild)
        {
            Open(Popup.GuildDungeon, new ScreenProperties());
        }
    }

    public void OnFindGuildClicked()
    {
        if (Online?.MyGuildModel is { } model && model.HasNewInvitations())
        {
            HeadquartersNotificationIcon?.SetActive(false);
            model.UpdateInvitationsNotification(false);
        }

        Open(Popup.GuildFind, new ScreenProperties());
    }

    /// <summary>Opens the guild form once its scene is registered; the create room's lock guards it.</summary>
    public void OnCreateGuildClicked() => Open(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = true });

    /// <summary>Opens the guild leaderboards once their scene is registered.</summary>
    public void OnLeaderBoardClicked() => Open(Popup.GuildLeaderBoard, new ScreenProperties());

    public void OnDonateClicked() => OnDonationClicked();

    public void OnApplicationsClicked() => Open(Popup.GuildApplications, new ScreenProperties());

    public void OnFindClicked() => OnFindGuildClicked();

    private void RefreshButtons()
    {
        var with = HasGuild;
        foreach (var room in new[] { QuestsButton, DungeonButton, DonationButton, MarketButton })
        {
            Toggle(room, with);
        }

        Toggle(HeadQuartersButton, with);
        HeadQuartersButton?.Owner.SetActive(with);
        Toggle(FindButton, !with);
        FindButton?.Owner.SetActive(!with);
        Toggle(BrowseButton, with);
        BrowseButton?.Owner.SetActive(with);
        CreateButton?.Unlock(LockType.Default);

        // A member cannot found another guild: the room would only lead to a locked form.
        CreateButton?.Owner.SetActive(!with);
        RefreshChatButton();
    }

    private static void Toggle(GuildRoomButton? room, bool unlocked)
    {
        if (unlocked)
        {
            room?.Unlock(LockType.Default);
        }
        else
        {
            room?.Lock(LockType.Default);
        }
    }

    private void RefreshChatButton()
    {
        var model = Online?.MyGuildModel;
        var may = model != null && (model.HasPermission(GuildPermission.can_use_officials_chat) || model.HasPermission(GuildPermission.can_use_general_chat));
        GuildChatButton?.SetActive(may && Chats is { Initialized: true } && !string.IsNullOrEmpty(Chats.Uid));
    }

    /// <summary>A room whose popup another part of the game registers stays quiet until that scene exists.</summary>
    private void Open<T>(PopupId popup, T properties) where T : ScreenProperties
    {
        if (!Owner.Host.Scenes.IsRegistered(popup.Id))
        {
            Brix.Engine.Diagnostics.EngineLog.Warning("Guild room without its popup yet: " + popup.Id);
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(popup, properties);
    }

    private void OnNewUnseen(ChatsPresentationModel.NewUnseenChatMessageEvent e) =>
        GuildChatNotificationIcon?.SetActive(Chats is { } chats && _chatRooms.Any(chats.HasUnseenMessage));

    private void OnPopupClosed(OnPopupCloseCompletedEvent e)
    {
        if (!IsActive || Online?.MyGuildModel is not { } model)
        {
            return;
        }

        string[] guildPopups = [Popup.GuildQuests.Id, Popup.GuildDungeon.Id, Popup.GuildChat.Id, Popup.GuildLeaderBoard.Id, Popup.GuildFind.Id, Popup.GuildHeadquarters.Id, Popup.GuildEdit.Id, Popup.GuildDonation.Id, Popup.Market.Id];
        if (guildPopups.Contains(e.PopupId.Id) && (model.HasNewNotifications() || model.HasNewInvitations()))
        {
            Download();
        }
    }

    private void OnHideRequested(HideRequestedEvent e) => SetCameraEnabled(false);

    private void OnShowRequested(ShowRequestedEvent e) => SetCameraEnabled(true);

    // The loop's canvas draws over every camera, so the screen itself steps aside while a fight scene shows.
    private void SetCameraEnabled(bool enabled)
    {
        if (GetMainCamera() is { } camera)
        {
            camera.Enabled = enabled;
        }

        if (IsActive)
        {
            Owner.SetActive(enabled);
        }
    }

    private void OnGuildChanged(MyGuildModel.GuildChangedEvent e) => Refresh();

    private void OnGuildCreated(MyGuildModel.GuildCreatedEvent e) => Download();

    private void OnGuildLeaved(MyGuildModel.GuildLeavedEvent e)
    {
        // The farewell card is queued before the guild is read again, so an answer in the same frame finds it
        // and the finder waits for it to be closed.
        if (!e.Kicked)
        {
            GuildNotifications?.ShowLeave(e.GuildName, e.GuildEmblem);
        }

        Download();
    }

    private void OnGuildJoined(MyGuildModel.GuildJoinedEvent e)
    {
        PresentationContext?.PopupModel.CloseAllPopups();
        _showWelcomeNotification = e.ShowNotification;
        Download();
    }

    private void OnGuildEntered(GuildFindBehaviour.GuildEnteredEvent e) => Download();

    // The shown guild (its member count above all) is read again while the screen is open.
    private void OnGuildNews(MyGuildModel.GuildNewsEvent e)
    {
        if (IsActive)
        {
            Download();
        }
    }
}
