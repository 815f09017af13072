/*
 * Sets up developer scenes that show the social screens without a server. Build makes the city
 * demo, gives it an in-process backend answered by a ShowcaseSocialWorld, and adds a ticker that
 * delivers the answers frame by frame. Tour adds timed steps to such a scene; they open a popup
 * and then act on it as a player would. Steps find their popup through the popup model, so a step
 * that acts on a popup needs an earlier one to have opened it. Steps that prepare game data come
 * before the popup that shows it.
 */
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social.Demo;

/// <summary>
/// The social developer scenes (--scene SocialDemo and its tours): the city with a multiplayer context over the
/// showcase players; the tours open the friends popup, the add-friend popup, a player's details, the profile with
/// its statistics, a player icon large, a watched friendly fight and the guild's page of the mail box.
/// </summary>
public static class SocialDemo
{
    /// <summary>
    /// The plain scene's name and the prefix of the tours' names, such as "SocialDemoFriends".
    /// </summary>
    public const string Name = "SocialDemo";

    /// <summary>
    /// Pairs scene names with build actions. The assets root is a function called when a scene is
    /// built, so listing the entries does not need it. Within a tour the steps stand in rising
    /// time: data at 0.3, the first popup at 0.6, actions inside it from 1.4, which leaves frames
    /// between for the backend's answers to arrive.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name, scene => Build(scene, assetsRoot())),
        (Name + "Friends", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Friends, new ScreenProperties())))),
        (Name + "AddFriend", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.AddFriend, new ScreenProperties())))),
        (Name + "Requests", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.AddFriend, new ScreenProperties())), (1.4f, OpenRequests))),
        (Name + "Player", scene => Tour(Build(scene, assetsRoot()), (0.6f, OpenPlayer))),
        (Name + "FriendPlayer", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Friends, new ScreenProperties())), (1.4f, OpenPlayer))),
        (Name + "MailReply", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())), (1.4f, c => c.PopupModel.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties())))),
        (Name + "Profile", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties())))),
        (Name + "Mails", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())))),
        (Name + "Conversations", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())), (1.4f, c => Mails(c)?.TabsElement?.OnTabClicked(MailsBehaviour.ConversationsTab)))),
        (Name + "WriteMail", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())), (1.4f, c => Mails(c)?.TabsElement?.OnTabClicked(1)))),
        (Name + "DeleteMail", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())), (1.4f, AskToDeleteFirstMail))),
        (Name + "UnsentMail", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.WriteMail, new WriteMailBehaviour.OpenProperties())), (1.4f, LeaveWrittenMail))),
        (Name + "Avatars", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties())), (1.4f, c => (c.PopupModel.GetPopupBehaviour(Popup.PlayerProfile) as PlayerProfileBehaviour)?.OnAvatarClicked()))),
        (Name + "IconDetail", scene => Tour(Build(scene, assetsRoot()), (0.3f, ShowVip), (0.6f, OpenIconDetail))),
        (Name + "ProfileStats", scene => Tour(Build(scene, assetsRoot()), (0.3f, FillStats), (0.6f, c => c.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties())), (1.4f, c => Profile(c)?.Stats?.Open()))),
        (Name + "ProfileAbout", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties())), (1.4f, c => Profile(c)?.AboutPopup?.Open()))),
        (Name + "ProfileLanguages", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties())), (1.4f, c => Profile(c)?.OnLanguagesClicked()))),
        (Name + "FriendFight", scene => Tour(Build(scene, assetsRoot()), (0.6f, c => c.PopupModel.OpenPopup(Popup.Friends, new ScreenProperties())), (1.4f, FightFirstFriend), (2.6f, ChooseSquad))),
        (Name + "GuildMails", scene => Tour(Build(scene, assetsRoot()), (0.3f, JoinGuild), (0.6f, c => c.PopupModel.OpenPopup(Popup.Mails, new ScreenProperties())), (1.4f, c => Mails(c)?.TabsElement?.OnTabClicked(MailsBehaviour.GuildTab)))),
    ];

    /// <summary>The city demo with a multiplayer context whose backend answers with <paramref name="query"/> and <paramref name="post"/> (the showcase players when none).</summary>
    public static DemoApplication Build(Scene scene, string assetsRoot, Func<string, string?>? query = null, Func<PostCommandData, ResponseData>? post = null)
    {
        InProcessSocialBackend? backend = null;
        // AddHeroes prepares the game's player, while this callback registers the extra popups and
        // connects the backend to the finished application's game.
        var application = CityDemo.Build(scene, assetsRoot, AddHeroes, app =>
        {
            // Friendly fights need the squad popups, the result popups and a few heroes to choose from.
            Brix.Client.Screens.Heroes.HeroScreensRegistry.RegisterLazily(scene.Host, assetsRoot, Path.Combine(Path.GetTempPath(), "brix-social-demo"));
            Brix.Client.Screens.FightView.FightPopupTemplates.Register(scene.Host, new Brix.Client.Screens.FightView.ArtLibrary(scene.Host, assetsRoot));
            FriendFightScene.Register(scene.Host, assetsRoot);
            // The world keeps this moment as its "now" for ages and expiry times, while the
            // backend below reads the game's clock anew at each call.
            var world = new ShowcaseSocialWorld(app.Game.CurrentTickDateTime);
            // Without the sheets the world answers no squad query, and a friendly fight would have
            // no enemy.
            world.Squads.Definitions = app.Game.DefinitionsModel;
            // Each function falls back on its own: a caller that gives just a query still gets the
            // showcase world's posts.
            backend = new InProcessSocialBackend(query ?? world.Answer, post ?? world.Post, () => app.Game.CurrentTickDateTime);
            app.AddMultiplayer(backend);
            // Without this component, queries and posts would stay queued and no callback would
            // run.
            app.RootObject.AddComponent<BackendTicker>().Backend = backend;
        });
        return application;
    }

    /// <summary>A level-10 player with five heroes of the sheet, so a friendly fight has someone to send.</summary>
    private static void AddHeroes(QuillMoor.Game.GameContext game)
    {
        // Must agree with the unlock level 10 used to choose slots below.
        game.PlayerModel.SetLevel(10);
        // Takes the first five rows in sheet order whose id starts with "hero_"; rows without an
        // id are skipped.
        foreach (var row in game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.id != null && r.id.StartsWith("hero_", StringComparison.Ordinal)).Take(5))
        {
            // The sheet's star count is raised to at least one.
            game.HeroModel.AddNewHero(row.def_id, 10, Math.Max(1, row.stars));
        }

        var slots = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetDefinitions()
            .Where(s => s.squad == QuillMoor.Game.CampaignModel.SquadId && s.hero_type == "Hero" && s.unlock_level <= 10).Take(3).ToList();
        // Zip stops at the shorter list, so with three slots and five heroes the first three
        // heroes are placed and two stay free.
        var squad = slots.Zip(game.HeroModel.PlayerHeroesReadOnly, (slot, hero) => (QuillMoor.Game.SquadSlotData?)new QuillMoor.Game.SquadSlotData { SlotDefId = slot.def_id, HeroInstId = hero.InstId }).ToArray();
        // Set through a game command instead of writing to the campaign model.
        game.CommandProcessor.Process(new QuillMoor.Game.SetCampaignSquadInput { Squad = squad }, false);
    }

    /// <summary>
    /// Null when the popup model has no such behaviour; the callers' null checks then turn the step
    /// into nothing.
    /// </summary>
    private static PlayerProfileBehaviour? Profile(PresentationContext context) => context.PopupModel.GetPopupBehaviour(Popup.PlayerProfile) as PlayerProfileBehaviour;

    /// <summary>VIP level 3 with the badge shown, so the HUD plate wears the VIP frame and badge.</summary>
    private static void ShowVip(PresentationContext context)
    {
        // The cast reaches models that this step changes; a context of another type would throw
        // here.
        var game = (QuillMoor.Game.GameContext)context.GameContext;
        game.CurrencyModel.CurrencyAdd(QuillMoor.Game.VIPModel.Currency, 1400);
        var options = game.OptionsModel;
        // The command carries the whole set of options, so the current values are copied over and
        // VipBadge alone is set. A value left out would be sent as its default and could change
        // the player's setting.
        game.CommandProcessor.Process(new QuillMoor.Game.ChangeOptionsInput
        {
            PlayMusic = options.PlayMusic,
            PlaySound = options.PlaySound,
            WarnBeforeGemSpend = options.WarnBeforeGemSpend,
            WarnBeforeCurrencySpend = options.WarnBeforeCurrencySpend,
            VipBadge = true,
            Language = options.Language,
        }, false);
    }

    private static void OpenIconDetail(PresentationContext context)
    {
        var rows = context.GameContext.DefinitionsModel.PlayerIconsDefModel.GetDefinitions();
        // Takes the seventh icon, or the last when there are fewer: with 4 rows the index is 3. An
        // empty sheet would give -1 and throw, so one row is required.
        context.PopupModel.OpenPopup(Popup.PlayerIconDetail, new PlayerIconDetailBehaviour.OpenProperties { PlayerIconDefinition = rows[Math.Min(6, rows.Count - 1)], FromPrefab = true });
    }

    /// <summary>A career worth showing: a few hundred fights, some bosses and time travels.</summary>
    private static void FillStats(PresentationContext context)
    {
        // Written straight to the model, and before the profile opens in this tour, so the popup
        // finds the numbers in place.
        var stats = ((QuillMoor.Game.GameContext)context.GameContext).PlayerStatsModel;
        (stats.TotalVictories, stats.TotalDefeats, stats.BossKills, stats.TimeTravels) = (412, 37, 18, 2);
    }

    /// <summary>
    /// Presses the fight button of the first friend row, as a click would. The friends popup must
    /// be open and its list answered; ChooseSquad then continues the tour.
    /// </summary>
    private static void FightFirstFriend(PresentationContext context)
    {
        var friends = context.PopupModel.GetPopupBehaviour(Popup.Friends) as FriendsBehaviour;
        // Rows without data are passed over, since they stand for no friend.
        var row = friends?.Owner.GetComponentsInChildren<FriendRowBehaviour>().FirstOrDefault(r => r.Data != null);
        row?.OnFightClicked();
    }

    /// <summary>Fights with the campaign squad as it is, watched.</summary>
    private static void ChooseSquad(PresentationContext context)
    {
        // Needs both the popup and its properties, because the enemy team comes from there; if
        // either is missing the step does nothing.
        if (context.PopupModel.GetPopupBehaviour(Popup.EnemySquad) is not Squads.EnemySquadPopup { Properties: { } enemy })
        {
            return;
        }

        var game = (QuillMoor.Game.GameContext)context.GameContext;
        // Raises the event that a squad choice produces, with the popup's own fight loop and enemy
        // team. Slots without a hero are left out, which also makes the later use of HeroData
        // valid. Skip is false so that the fight is watched.
        context.EventAggregator.Trigger(new Squads.EnemySquadPopup.OnSquadChosenEvent
        {
            FightLoop = enemy.FightLoop,
            EnemyFightTeam = enemy.FightTeam,
            SquadSlotsData = game.CampaignModel.Squad.SquadSlots.Where(slot => slot.HeroData != null)
                .Select(slot => new QuillMoor.Game.SquadSlotData { SlotDefId = slot.SlotDefinition.def_id, HeroInstId = slot.HeroData!.InstId }).ToArray(),
            Skip = false,
        });
        // Closed after the event, when the popup's properties have already been read.
        context.PopupModel.ClosePopup(Popup.EnemySquad);
    }

    /// <summary>
    /// Makes the player a member directly in the guild model, without asking the backend. It runs
    /// before the mail box opens, so the guild tab can be chosen later in the tour.
    /// </summary>
    private static void JoinGuild(PresentationContext context)
    {
        // CommonApplication must be set, and the multiplayer context is the one added in Build.
        var online = context.CommonApplication!.GetContext<MultiplayerContext>();
        // Uses the showcase guild's id and name, the same pair its members carry in the social
        // world. The member's details are taken from the current player.
        online.MyGuildModel.UpdateGuild(
            new QuillMoor.Game.GuildSessionData { Id = ShowcaseSquadsAndGuild.GuildId, Name = ShowcaseSquadsAndGuild.GuildName, Level = 3 },
            new QuillMoor.Game.GuildMemberSessionData { Player = context.GameContext.PlayerModelReadOnly.GetPlayerDetailData(), Role = 1 });
    }

    /// <summary>
    /// Gives null when the mail box is not there, which the tab and delete steps pass over.
    /// </summary>
    private static MailsBehaviour? Mails(PresentationContext context) => context.PopupModel.GetPopupBehaviour(Popup.Mails) as MailsBehaviour;

    /// <summary>
    /// Picks the first row that has a mail and is active in the hierarchy, so rows that are hidden
    /// or unfilled are not clicked.
    /// </summary>
    private static void AskToDeleteFirstMail(PresentationContext context) =>
        Mails(context)?.Owner.GetComponentsInChildren<AppMailBehaviour>().FirstOrDefault(r => r.Mail != null && r.Owner.ActiveInHierarchy)?.OnDeleteClicked();

    private static void LeaveWrittenMail(PresentationContext context)
    {
        // Does nothing unless the write popup is there.
        if (context.PopupModel.GetPopupBehaviour(Popup.WriteMail) is WriteMailBehaviour write)
        {
            // The text goes in before the close click, so the popup is left with a written but
            // unsent mail; closing first would show an empty one.
            write.BodyInputField?.Text = "See you at the arena tonight!";
            write.OnCloseButtonClicked();
        }
    }

    /// <summary>
    /// Goes to the requests by the popup's own click handler, so the add-friend popup must have
    /// been opened by the step before.
    /// </summary>
    private static void OpenRequests(PresentationContext context) =>
        (context.PopupModel.GetPopupBehaviour(Popup.AddFriend) as AddFriendBehaviour)?.OnRequestsClicked();

    /// <summary>
    /// Opens the details of the first showcase friend, with or without the friends popup open
    /// beneath.
    /// </summary>
    private static void OpenPlayer(PresentationContext context)
    {
        // A fresh world is asked directly, so the player is there at once and earlier posts to the
        // backend's world do not matter. The first friend is always the one with id 100.
        var world = new ShowcaseSocialWorld(context.GameContext.CurrentTickDateTime);
        var text = world.Answer(QuillMoor.Online.Social.FriendsGetRequest.ApiId)!;
        // The answer goes through JSON and back, which turns the world's text into the typed
        // friends response that holds the player data.
        var friends = System.Text.Json.JsonSerializer.Deserialize<QuillMoor.Online.Social.FriendsGetRequest>(text)!;
        context.PopupModel.OpenPopup(Popup.PlayerDetail, new PlayerDetailBehaviour.OpenProperties { PlayerData = friends.Data![0].Friend, ShowSendMessage = true, ShowInvite = true });
    }

    /// <summary>
    /// Adds the steps to an already built scene and returns the same application, so a tour can
    /// wrap a Build call in one expression.
    /// </summary>
    private static DemoApplication Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
        return application;
    }

    /// <summary>Delivers the backend's answers once per frame, as the main context does for the real backend.</summary>
    public sealed class BackendTicker : Component
    {
        /// <summary>
        /// The attribute is aimed at the property's hidden backing field, not at the property
        /// itself.
        /// </summary>
        [field: NotCopied]
        public IBrixBackend? Backend { get; set; }

        /// <summary>
        /// Without a backend the frame passes with nothing delivered. A query sent from inside a
        /// callback waits for the next frame, because Update counts the queue before it starts.
        /// </summary>
        protected override void OnUpdate() => Backend?.Update(Host.Time.DeltaTime);
    }
}
