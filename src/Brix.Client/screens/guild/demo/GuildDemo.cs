using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Developer scenes of the guild screens over the offline backend: a player in a guild with quests in every state,
/// the donation popup, and the finder (which offline has no guilds to list).
/// </summary>
public static class GuildDemo
{
    public const string Name = "GuildDemo";

    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (Name + "Home", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)))),
        (Name + "Donation", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), true), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)), (2.0f, c => c.PopupModel.OpenPopup(Popup.GuildDonation, new GuildDonationBehaviour.GuildDonationProperties())))),
        (Name + "Finder", scene => Summons.FeatureScreens.Tour(Build(scene, assetsRoot(), false), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)))),
    ];

    internal static DemoApplication Build(Scene scene, string assetsRoot, bool inGuild)
    {
        GuildScreens.Register(scene.Host);
        var application = CityDemo.Build(scene, assetsRoot);
        var folder = Path.Combine(Path.GetTempPath(), "brix-guild-demo");
        var services = OnlineServices.Create(new OnlineSettings(), folder, new EventAggregator(), new OnlineClock(), () => { }, () => { });
        var online = new MultiplayerContext();
        online.Inject(new DemoHost(services, application.Game));
        online.Start();
        GuildOnline.Attach(application.Presentation, online);
        if (inGuild)
        {
            Prepare(application.Game, online);
        }

        return application;
    }

    private static void Prepare(GameContext game, MultiplayerContext online)
    {
        online.MyGuildModel.UpdateGuild(
            new GuildSessionData { Id = 3, Name = "Ember Lanterns", Level = 4, Xp = 1200, DonationLevel = 3, Donations = 120, MemberCount = 14, JoinPolicy = 1, Language = "EN" },
            new GuildMemberSessionData { Role = 3 });
        var quests = game.DefinitionsModel.GuildQuestsDefModel.GetDefinitions();
        game.GuildModel.OnNewQuests("join", quests.Where((_, i) => i % 5 == 0).Select((q, i) => new QuestData { QuestId = 500 + i, DefId = q.def_id, RewardCoef = 1.0 + (i * 0.1) }).ToList());
        var first = game.GuildModel.GuildQuests[0];
        var heroes = game.HeroModel.PlayerHeroesReadOnly.Take(game.GuildModel.QuestRow(first.DefId).slots).Select(h => h.InstId).ToList();
        game.CommandProcessor.Process(new GuildQuestStartCommandInputData { GuildId = 3, QuestId = first.Id, Heroes = heroes }, false);
    }

    private sealed class DemoHost(OnlineServices services, IGameContext game) : CommonApplication, IMultiplayerHost
    {
        public IBrixBackend Backend => services.Backend;
        public ErrorResponseDataHandler ErrorHandler => services.ErrorHandler;
        public IGameContext GameContext => game;
        public IFrameClock FrameClock { get; } = new ManualFrameClock();
        public IRestartGuard RestartGuard { get; } = new RestartGuard();
    }
}
