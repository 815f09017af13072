/*
 * Drives the player icon widget and the icon reward slot through a running screen testbed, and
 * checks which of their parts are active and what they show. Icons are reached in three ways: on
 * the HUD, inside the player detail popup opened with a made-up record, and as a reward in a mail.
 * Tests change game state or click, let simulated seconds pass so that popups can open or close,
 * and then read the widget. A testbed is created per test and disposed at its end, so currency and
 * options do not carry over.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Social;

[Collection(ScreensCollection.Name)]
public sealed class PlayerIconWidgetsTests
{
    /// <summary>
    /// Finds the avatar by object names under the HUD. Nothing is checked here, so a renamed object
    /// shows up as a null failure in the calling test.
    /// </summary>
    private static PlayerIcon HudIcon(SocialTestbed bed) => bed.Bed.Find("Hud").FindDeep("Avatar")!.GetComponent<PlayerIcon>()!;

    /// <summary>
    /// The record's VipBadge is one above the level the badge shows: 4 gives badge 3 and 8 gives 7,
    /// while both 0 and 1 give no badge and the default frame. Level 0 hides the level panel, so
    /// the caption in those rows is not compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "", false, 0, "HeroFrameRare")]
    [InlineData(0, 1, false, "", false, 0, "HeroFrameRare")]
    [InlineData(12, 4, true, "Lv.12", true, 3, "HeroFrameEpic")]
    [InlineData(40, 8, true, "Lv.40", true, 7, "HeroFrameLegendary")]
    public void Another_players_icon_shows_the_level_caption_the_frame_and_the_badge_of_the_record(int level, int vip, bool levelShown, string caption, bool vipFrame, int badge, string frame)
    {
        using var bed = new SocialTestbed();
        var stranger = bed.Api.Friends.World.Players[0];
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties
        {
            PlayerData = new PlayerDetailData { Id = stranger.Id, Name = stranger.Name, Level = level, VipBadge = vip, IconId = 3 },
        });
        bed.Bed.Seconds(1);
        var icon = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail).PlayerIcon!;

        Assert.Equal(levelShown, icon.LevelPanel!.ActiveSelf);
        if (levelShown)
        {
            Assert.Equal(caption, icon.LevelText!.Text);
        }

        // Exactly one of the two frames may be active, so both flags are compared together.
        Assert.Equal((vipFrame, !vipFrame), (icon.VIPFrame!.Owner.ActiveSelf, icon.DefaultFrame!.Owner.ActiveSelf));
        Assert.Equal(frame, (vipFrame ? icon.VIPFrame : icon.DefaultFrame).Sprite!.Name);
        // A hidden badge must also hold level 0, which catches a stale number left on an inactive
        // object.
        Assert.Equal((badge > 0, badge), (icon.VIPBadge!.Owner.ActiveSelf, icon.VIPBadge.Level));
        // The portrait follows IconId 3 from the record, looked up in the definitions rather than
        // written here as a sprite name.
        Assert.Equal(bed.Bed.Game.DefinitionsModel.PlayerIconsDefModel.GetDefinition(3, false, false)!.icon, icon.Portrait!.Sprite!.Name);

        // Another player's badge opens nothing.
        if (badge > 0)
        {
            bed.Bed.Click(icon.VIPBadge.Owner);
            bed.Bed.Seconds(1);
            Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.VIPInfo));
        }
    }

    [Fact]
    public void An_unknown_icon_hides_the_picture_and_still_draws_the_rest()
    {
        using var bed = new SocialTestbed();
        // No definition is expected for 99999. VipBadge is left at its default of 0, so the
        // default frame is the one to look for below.
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = new PlayerDetailData { Id = 5, Name = "Nobody", Level = 8, IconId = 99999 } });
        bed.Bed.Seconds(1);
        var icon = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail).PlayerIcon!;

        Assert.False(icon.Portrait!.Owner.ActiveSelf);
        Assert.Equal("Lv.8", icon.LevelText!.Text);
        Assert.True(icon.DefaultFrame!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_own_hud_avatar_follows_the_vip_level_the_badge_option_and_the_avatar_and_its_badge_opens_the_vip_levels()
    {
        using var bed = new SocialTestbed();
        var game = bed.Bed.Game;
        var icon = HudIcon(bed);
        Assert.True(icon.IsMyself);
        Assert.False(icon.VIPBadge!.Owner.ActiveSelf);
        Assert.False(icon.LevelPanel!.ActiveSelf);

        // VIP level 2 with the badge option off: the plate shows no VIP yet.
        game.CurrencyModel.CurrencyAdd(VIPModel.Currency, 500);
        bed.CloseVipNewLevel();
        // The VIP level comes from the currency total: 500 gives level 2 here, and 100 gives level
        // 1 in the forced icon test.
        Assert.Equal(2, game.VIPModelFull.CurrentLevel);

        // The badge option, switched on in the profile, reaches the plate when the profile closes.
        bed.Bed.Click(bed.Bed.Find("Hud").FindDeep("Player")!);
        bed.Bed.Seconds(1);
        var profile = bed.Popup<PlayerProfileBehaviour>(Popup.PlayerProfile);
        // Options are addressed by position, and index 4 is the VIP badge switch. Reordering the
        // buttons breaks this click.
        bed.Bed.Click(profile.Options!.OptionButtons[4].Button.Owner);
        // The click alone must not touch the HUD, because the option takes effect only when the
        // profile closes.
        Assert.False(icon.VIPBadge.Owner.ActiveSelf);
        bed.Bed.Click(profile.CloseButton!.Owner);
        bed.Bed.Seconds(1);
        Assert.Equal((true, 2), (icon.VIPBadge.Owner.ActiveSelf, icon.VIPBadge.Level));
        bed.Bed.Click(bed.Bed.Find("Hud").FindDeep("Player")!);
        bed.Bed.Seconds(1);
        profile = bed.Popup<PlayerProfileBehaviour>(Popup.PlayerProfile);
        Assert.True(icon.VIPFrame!.Owner.ActiveSelf);
        // The profile draws its own icon, separate from the HUD one held in icon, so both are
        // checked.
        Assert.Equal(2, profile.PlayerIcon!.VIPBadge!.Level);

        // A new avatar reaches the plate's picture.
        profile.OnAvatarClicked();
        // Takes the last choice. Its id is also part of the cell's object name, which the click
        // below relies on.
        var pick = profile.AvatarChoices[^1];
        bed.Bed.Click(bed.Bed.Find("PlayerProfileCanvas").FindDeep("Avatar" + pick)!);
        // Read before the profile closes: unlike the badge option, a new avatar shows on the HUD
        // at once.
        Assert.Equal(game.DefinitionsModel.PlayerIconsDefModel.GetDefinition(pick, false, false)!.icon, icon.Portrait!.Sprite!.Name);
        profile.OnCloseButtonClicked();
        bed.Bed.Seconds(1);

        // The own badge reacts to a tap, in contrast to the badge on another player's icon.
        bed.Bed.Click(icon.VIPBadge.Owner);
        bed.Bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.VIPInfo));
    }

    [Fact]
    public void A_forced_own_icon_shows_the_current_vip_level_and_writes_it_into_the_record_and_a_reused_icon_stops_following()
    {
        using var bed = new SocialTestbed();
        var game = bed.Bed.Game;
        game.CurrencyModel.CurrencyAdd(VIPModel.Currency, 100);
        // A stranger's record serves only to get an icon widget on screen, which is then given
        // other data directly.
        bed.Context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = new PlayerDetailData { Id = 5, Name = "Nobody" } });
        bed.Bed.Seconds(1);
        var icon = bed.Popup<PlayerDetailBehaviour>(Popup.PlayerDetail).PlayerIcon!;
        // Set before SetData, so that the flag is already in force when the own record is drawn.
        icon.ForceShowVipBadge = true;
        var own = game.PlayerModel.GetPlayerDetailData();
        // The record starts without a VIP value, so the value found after SetData must have been
        // written by the widget.
        Assert.Equal(0, own.VipBadge);

        icon.SetData(own);
        // The record receives the definition id, while the badge shows the level, here 1.
        Assert.Equal(game.VIPModelFull.CurrentVipDefId, own.VipBadge);
        Assert.Equal(1, icon.VIPBadge!.Level);

        // The same widget reused for another player no longer hears the own VIP level.
        icon.SetData(new PlayerDetailData { Id = own.Id + 1, Name = "Other", Level = 3, IconId = own.IconId });
        // Brings the total from 100 to 500 and so the level from 1 to 2. An icon still following
        // the own player would show its badge now, since ForceShowVipBadge is still true.
        game.CurrencyModel.CurrencyAdd(VIPModel.Currency, 400);
        Assert.Equal(2, game.VIPModelFull.CurrentLevel);
        Assert.False(icon.VIPBadge.Owner.ActiveSelf);
        Assert.True(icon.DefaultFrame!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_player_icon_reward_in_a_mail_shows_its_slot_and_a_tap_opens_the_icon_large()
    {
        using var bed = new SocialTestbed();
        var row = bed.Bed.Game.DefinitionsModel.PlayerIconsDefModel.GetDefinitions()[^1];
        // The mail goes into the backend's list before the mails popup opens, at index 0, and is
        // then expected to be the selected one without a click.
        bed.MailsApi.Mails.Of(SocialTestbed.Player, bed.Bed.Game.CurrentTickDateTime).AppMails.Insert(0, new QuillMoor.Online.Social.AppMailData
        {
            Id = 40,
            DefId = Brix.LocalBackend.World.LocalMails.EventMailDefId,
            CreatedAt = Brix.LocalBackend.World.LocalFriends.Text(bed.Bed.Game.CurrentTickDateTime),
            ExpireAt = Brix.LocalBackend.World.LocalFriends.Text(bed.Bed.Game.CurrentTickDateTime.AddDays(3)),
            Rewards = [new QuillMoor.Online.Social.AppMailReward { ObjectType = nameof(RewardType.PlayerIcons), ObjectId = row.def_id, Amount = 1 }],
        });
        bed.Open(Popup.Mails);
        var tab = bed.Bed.Find("MailsCanvas").GetComponentInChildren<AppMailsTabBehaviour>(includeInactive: true)!;
        Assert.Equal(40, tab.Selected!.Id);
        // Single also proves that one reward makes one slot; inactive objects are included in the
        // search.
        var slot = tab.Owner.GetComponentsInChildren<PlayerIconRewardSlot>(true).Single();
        Assert.Equal(row.def_id, slot.Definition!.def_id);
        Assert.Equal(1, slot.Amount);
        Assert.False(slot.BottomPanel!.ActiveSelf);

        bed.Bed.Click(slot.PlayerIconReward!.Owner);
        bed.Bed.Seconds(1);
        // The detail is searched for through the root objects of all loaded scenes, and roots
        // without one yield null and are skipped.
        var detail = bed.Bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<PlayerIconDetailBehaviour>()).First(d => d != null)!;
        Assert.True(detail.IsActive);
        Assert.Equal(row.def_id, detail.Shown!.def_id);
        Assert.Equal(row.icon, detail.PlayerIconReward!.Icon!.Sprite!.Name);

        // The detail's own icon opens nothing further.
        var opened = new List<string>();
        // Registered only after the detail is open, so its own opening is not counted and the list
        // must stay empty.
        bed.Context.EventAggregator.Register<OnPopupOpenStartedEvent>(e => opened.Add(e.PopupId.Id));
        bed.Bed.Click(detail.PlayerIconReward.Owner);
        bed.Bed.Seconds(1);
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(true, false, 0.8f)]
    [InlineData(false, true, 1f)]
    public void A_greyed_icon_slot_hides_its_amount_and_fades(bool greyed, bool amountShown, float alpha)
    {
        using var bed = new SocialTestbed();
        var holder = bed.Bed.Find("Hud");
        // The HUD is just a parent for the slot. The last argument is the opposite of greyed, so a
        // greyed slot is created with false.
        var slot = (PlayerIconRewardSlot)bed.Context.RewardIconModel.CreateRewardSlot(holder, new Reward(RewardType.PlayerIcons, bed.Bed.Game.DefinitionsModel.PlayerIconsDefModel.GetDefinitions()[0].def_id, 1), Popup.None, !greyed)!;

        slot.GreyScale(greyed);

        // Greying changes three things together: the amount goes, the group fades to 0.8 and the
        // inner icon takes on the grey state.
        Assert.Equal((amountShown, alpha, greyed), (slot.AmountText!.Owner.ActiveSelf, slot.Group!.Alpha, slot.PlayerIconReward!.IsGreyed));
    }
}
