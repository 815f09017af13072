/*
 * Builds the offline application that the guild demos share and lists the scenes of the main guild
 * screens. Build wires a multiplayer context to the game through DemoHost, attaches it to the
 * presentation and, when asked, lets Prepare put the player in a guild with a dungeon boss and
 * quests. The chat, membership and quest demos start from the same Build. Each entry hands the
 * application to the feature tour with timed steps, where a popup opened at 1.0 second is filled
 * at 2.0 by one of the Show methods. Those methods fetch a popup that is already there, so they
 * cannot run first.
 */
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Developer scenes of the guild screens over the offline backend: a player in a guild with quests in every state,
/// the donation popup, and the finder (which offline has no guilds to list).
/// </summary>
public static class GuildDemo
{
    /// <summary>
    /// The chat, membership and quest demos prefix their scene names with this as well, so changing
    /// it renames their scenes too.
    /// </summary>
    public const string Name = "GuildDemo";

    /// <summary>
    /// The last argument of Build decides what the guild location shows: Home and Finder open the
    /// same location, the first with a guild and the second without. Create also runs without one,
    /// while the other scenes need the guild that Prepare sets up.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name + "Home", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)))),
        (Name + "Donation", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)), (2.0f, c => c.PopupModel.OpenPopup(Popup.GuildDonation, new GuildDonationBehaviour.GuildDonationProperties())))),
        (Name + "DonationRanking", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildDonationRanking, new ScreenProperties())), (2.0f, ShowDonors))),
        (Name + "Finder", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), false), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)))),
        (Name + "Create", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), false), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties { ShowCreate = true })))),
        (Name + "Edit", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildEdit, new GuildEditBehaviour.GuildEditProperties())))),
        (Name + "Emblem", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildEmblemEdit, new GuildEmblemEditBehaviour.OpenProperties { Name = "Ember Lanterns", SymbolId = 2, BorderId = 14, BackgroundId = 22 })))),
        (Name + "LeaderBoard", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildLeaderBoard, new ScreenProperties())), (2.0f, ShowRanking))),
        (Name + "Dungeon", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildDungeon, new ScreenProperties())), (2.0f, c => ((GuildDungeonBehaviour)c.PopupModel.GetPopupBehaviour(Popup.GuildDungeon)).ShowDungeon()))),
        (Name + "BossRanking", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildDungeonBossLeaderBoard, new ScreenProperties())), (2.0f, ShowDamage))),
        (Name + "BossFight", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildDungeonEnterFight, new GuildDungeonEnterFightBehaviour.OpenProperties { Data = c.GameContext.DefinitionsModel.GuildDungeonDefModel.GetDefinition(3), FightLoop = FightLoop.GuildDungeon })))),
    ];

    /// <summary>The offline backend ranks no guilds: the demo hands the tab a ranking of its own.</summary>
    private static void ShowRanking(PresentationContext context)
    {
        // The ranking goes to the first tab only, and the popup must have been opened by the step
        // before.
        var tab = ((GuildLeaderBoardPopup)context.PopupModel.GetPopupBehaviour(Popup.GuildLeaderBoard)).Tabs[0];
        string[] names = ["Ember Lanterns", "Iron Wolves", "Quiet Moss", "Sun Riders", "Deep Roots", "Night Owls", "Salt Crowns"];
        // Values fall with the rank: the first guild has level 12 and 20 members, the seventh
        // level 6 and 14 members. The join policy cycles through 1 to 5, so the sixth guild is
        // back at 1. The first row carries the id and name that Prepare gives the player's guild,
        // which is why MyRank is 1 below.
        var guilds = names.Select((n, i) => new GuildLeaderBoardData
        {
            Rank = i + 1,
            Guild = new GuildSessionData { Id = 3 + i, Name = n, Level = 12 - i, MemberCount = 20 - i, JoinPolicy = 1 + (i % 5), Emblem = new GuildEmblemData { Symbol = 1 + i, Border = 13 + (i % 8), Background = 21 + i } },
        }).ToList();
        tab.OnLeaderBoardObtainedForDemo(new GetRequestResponseData<GuildLeaderBoardsData> { Success = true, Data = new GuildLeaderBoardsData { MyRank = 1, Guilds = guilds } });
    }

    /// <summary>The offline backend lists no members: the demo hands the ranking donors of its own.</summary>
    private static void ShowDonors(PresentationContext context)
    {
        var ranking = (GuildDonationRankingBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildDonationRanking);
        var me = context.GameContext.PlayerModelReadOnly.GetPlayerId();
        // The third row gets the player's real id, so the list contains the player's own entry,
        // though under a made-up name. The other ids start at 500. With 24 rows the last has level
        // 7, a total of 330 and a weekly total of 140, so the numbers stay positive; a much longer
        // list would take them below zero.
        var members = FullGuild().Select((n, i) => new GuildMemberSessionData
        {
            Player = new PlayerDetailData { Id = i == 2 ? me : 500 + i, Name = n, Level = 30 - i },
            Role = i == 0 ? 3 : 1,
            Donor = new GuildDonorSessionData { Total = 2400 - (i * 90), WeeklyTotal = 600 - (i * 20) },
        }).ToList();
        ranking.ShowDonors(members);
    }

    /// <summary>The offline backend lists no members: the demo hands the boss ranking members with damage of its own.</summary>
    private static void ShowDamage(PresentationContext context)
    {
        var ranking = (GuildDungeonBossLeaderBoard)context.PopupModel.GetPopupBehaviour(Popup.GuildDungeonBossLeaderBoard);
        var me = context.GameContext.PlayerModelReadOnly.GetPlayerId();
        // Rows are made as in ShowDonors, with the player third. Damage drops by 1500 a row, from
        // 48000 to 13500 on the 24th.
        var members = FullGuild().Select((n, i) => new GuildMemberSessionData
        {
            Player = new PlayerDetailData { Id = i == 2 ? me : 500 + i, Name = n, Level = 30 - i },
            Role = i == 0 ? 3 : 1,
            DungeonDamageDone = 48000 - (i * 1500),
        }).ToList();
        ranking.ShowMembers(members);
    }

    /// <summary>A guild of 24 members, more than one screen of ranking rows.</summary>
    private static IEnumerable<string> FullGuild() =>
        new[] { "Maren", "Tobias", "Ilse", "Corvin", "Wren", "Hadrian", "Sefa" }.Concat(Enumerable.Range(8, 17).Select(i => "Member " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// With inGuild false the online context is attached but Prepare is skipped, so the player's
    /// guild, boss and quests are not set up.
    /// </summary>
    internal static DemoApplication Build(Scene scene, string assetsRoot, bool inGuild)
    {
        GuildScreens.Register(scene.Host);
        var application = CityDemo.Build(scene, assetsRoot);
        // The folder name is fixed, so each run of a guild demo on the same machine is given the
        // same folder.
        var folder = Path.Combine(Path.GetTempPath(), "brix-guild-demo");
        var services = OnlineServices.Create(new OnlineSettings(), folder, new EventAggregator(), new OnlineClock(), () => { }, () => { });
        var online = new MultiplayerContext();
        // The context receives its services and the game here, before it is started. Prepare comes
        // later because it works on the context's guild model.
        online.Inject(new DemoHost(services, application.Game));
        online.Start();
        GuildOnline.Attach(application.Presentation, online);
        if (inGuild)
        {
            Prepare(application.Game, online);
        }

        return application;
    }

    /// <summary>
    /// The order matters: the guild comes first because its donation level decides how many quests
    /// are dealt, and the quests must exist before one can be started.
    /// </summary>
    private static void Prepare(GameContext game, MultiplayerContext online)
    {
        online.MyGuildModel.UpdateGuild(
            new GuildSessionData { Id = 3, Emblem = new GuildEmblemData { Symbol = 2, Border = 14, Background = 22 }, Name = "Ember Lanterns", Level = 4, Xp = 1200, DonationLevel = 3, Donations = 120, MemberCount = 14, JoinPolicy = 1, Language = "EN" },
            new GuildMemberSessionData { Role = 5 });
        // Boss 3 is also the definition that the BossFight scene opens, so the guild's state and
        // that popup agree.
        online.MyGuildModel.UpdateDungeon(new GuildDungeonSessionData { BossDefId = 3, DamageDone = 150000 });
        // As the backend deals on joining: as many quests as the guild's donation level allows, one of each difficulty.
        var allowance = game.DefinitionsModel.GuildDonationDefModel.GetDefinitions().Find(r => r.level == online.MyGuildModel.GetDonationLevel())?.quests_amount ?? 0;
        var quests = game.DefinitionsModel.GuildQuestsDefModel.GetDefinitions();
        // Takes definitions 0, 5, 10 and so on until the allowance is used up, so the choice
        // depends on the order of the table. Quest ids count up from 500 and the reward factors
        // run 1.0, 1.1, 1.2.
        game.GuildModel.OnNewQuests("join", quests.Where((_, i) => i % 5 == 0).Take(allowance).Select((q, i) => new QuestData { QuestId = 500 + i, DefId = q.def_id, RewardCoef = 1.0 + (i * 0.1) }).ToList());
        // Needs at least one dealt quest, so the allowance must be above 0.
        var first = game.GuildModel.GuildQuests[0];
        // Sends as many heroes as the quest has slots, in the order of the player's list, or fewer
        // if the player owns fewer.
        var heroes = game.HeroModel.PlayerHeroesReadOnly.Take(game.GuildModel.QuestRow(first.DefId).slots).Select(h => h.InstId).ToList();
        // Starting one quest and leaving the others gives the quest demos both kinds: OpenDetail
        // looks for a quest without a start time, OpenSpeedUp for a card with one.
        game.CommandProcessor.Process(new GuildQuestStartCommandInputData { GuildId = 3, QuestId = first.Id, Heroes = heroes }, false);
    }

    /// <summary>
    /// Gives the multiplayer context one host to ask: backend and error handler come from the same
    /// services, and the game is the one the application runs. The clock and the guard are created
    /// once with the host, so repeated reads return the same objects.
    /// </summary>
    private sealed class DemoHost(OnlineServices services, IGameContext game) : CommonApplication, IMultiplayerHost
    {
        public IBrixBackend Backend => services.Backend;
        public ErrorResponseDataHandler ErrorHandler => services.ErrorHandler;
        public IGameContext GameContext => game;
        public IFrameClock FrameClock { get; } = new ManualFrameClock();
        public IRestartGuard RestartGuard { get; } = new RestartGuard();
    }
}
