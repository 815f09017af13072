/*
 * Lists the guild's social demo scenes and supplies the data they show. Each entry pairs a name
 * with a builder that runs only when the scene is picked and goes through Tour. Tour builds the
 * offline guild application, loads the fixed roster, sets the player's role, seeds the chat and
 * then schedules the entry's timed steps. The steps work on the presentation context, so they need
 * the guild context that GuildDemo.Build attaches to it. Mails is the exception among the screens:
 * it draws its page on a canvas of its own instead of opening a popup.
 */
using System.Text.Json;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Guild;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Developer scenes of the guild's social screens over an in-memory chat database: the chat with a few members'
/// messages, the headquarters with members, member management, the mail writer and a notification card.
/// </summary>
public static class GuildChatDemo
{
    /// <summary>
    /// The chat room ids are made from this number. It equals the Id that GuildDemo.Prepare gives
    /// the player's guild, so the two have to change together.
    /// </summary>
    private const int GuildId = 3;
    /// <summary>
    /// The chat services report this uid as the current user, and the seeded line that starts with
    /// it counts as the player's own message.
    /// </summary>
    private const string MyUid = "uid-demo";

    /// <summary>
    /// The assets path comes as a function that is called inside each builder, so listing the
    /// entries does not resolve it. Steps within an entry build on one another: HeadquartersFull
    /// opens the popup at 2.0, fills its members at 3.0 and clicks full scroll at 3.2.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (GuildDemo.Name + "Chat", scene => Tour(scene, assetsRoot(), (2.5f, c => c.PopupModel.OpenPopup(Popup.GuildChat, new GuildChatBehaviour.GuildChatProperties { GuildData = Guild(c), OpenThisChat = ChatsPresentationModel.ChatTypeEnum.GuildGeneral })))),
        (GuildDemo.Name + "Headquarters", scene => Tour(scene, assetsRoot(), (2.0f, c => OpenHeadquarters(c)), (3.0f, c => Headquarters(c)?.RefillMembers()))),
        (GuildDemo.Name + "HeadquartersFull", scene => Tour(scene, assetsRoot(), (2.0f, c => OpenHeadquarters(c)), (3.0f, c => Headquarters(c)?.RefillMembers()), (3.2f, c => Headquarters(c)?.OnFullScrollClicked()))),
        (GuildDemo.Name + "HeadquartersLevels", scene => Tour(scene, assetsRoot(), (2.0f, c => OpenHeadquarters(c)), (3.0f, c => Headquarters(c)?.OnLevelInfoClicked()))),
        (GuildDemo.Name + "MemberManage", scene => Tour(scene, assetsRoot(), (2.0f, c => c.PopupModel.OpenPopup(Popup.GuildMemberManage, new GuildMemberManageBehaviour.OpenProperties { Member = Members()[1] })))),
        (GuildDemo.Name + "WriteMail", scene => Tour(scene, assetsRoot(), (2.0f, c => c.PopupModel.OpenPopup(Popup.GuildWriteMail, new GuildWriteMailBehaviour.OpenProperties())))),
        (GuildDemo.Name + "Mails", scene => Tour(scene, assetsRoot(), (2.0f, c => Mails(c, scene)))),
        (GuildDemo.Name + "Notification", scene => Tour(scene, assetsRoot(), (2.5f, c => Loop(c)?.GuildNotifications?.ProcessNotifications([new GuildNotificationData { Id = 7, Type = GuildNotificationData.PROMOTE, Role = 3 }])))),
    ];

    /// <summary>
    /// Everything the steps read is put in place before the tour is scheduled. The application is
    /// built with the player in a guild, because Guild and the headquarters scenes read the
    /// player's own guild.
    /// </summary>
    private static DemoApplication Tour(Scene scene, string assetsRoot, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var application = GuildDemo.Build(scene, assetsRoot, true);
        var online = GuildOnline.Of(application.Presentation)!;
        online.GuildMembersModel.Load(Members());
        // Replaces the role that GuildDemo.Prepare set through its member data, so this has to
        // come after the build.
        online.MyGuildModel.SetRole((int)GuildRole.Leader);
        AttachChat(application.Presentation);
        // The guild location opens at 1.0 second. The entries' own steps start at 2.0 or later, so
        // they find it already requested.
        return Summons.FeatureScreens.Tour(application, [(1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)), .. steps]);
    }

    /// <summary>The guild page in a window of its own: the mail box that hosts it belongs to the social screens.</summary>
    private static void Mails(PresentationContext c, Scene scene)
    {
        var kit = new ScreenKit(scene.Host);
        var canvas = kit.Canvas(scene, "GuildMailsDemoCanvas", GuildScreens.PopupSorting);
        kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new System.Numerics.Vector2(1300, 800));
        window.Centre(new System.Numerics.Vector2(1300, 800));
        kit.Header(window, "Mails", 400);
        var page = GuildMailsTabBuilder.Build(kit, kit.Body(window, top: 110));
        page.Show();
        // The mails take a GuildData, not the session data held by the guild model, so only the
        // name is carried over.
        var guild = new GuildData { Name = Guild(c).Name };
        // The page gets a successful response directly, with no request made. The mails run from
        // newest to oldest, and only the last is marked visited, so both states are on screen.
        page.OnMailsObtained(new GetRequestResponseData<List<GuildMailData>>
        {
            Success = true,
            Data =
            [
                new GuildMailData { Id = 3, Sender = Members()[0].Player, Guild = guild, CreatedAt = "2026-06-02T18:00:00Z", Text = "Boss fight at eight tonight. Bring your best water heroes and spend your tickets before the reset!" },
                new GuildMailData { Id = 2, Sender = Members()[1].Player, Guild = guild, CreatedAt = "2026-06-01T09:30:00Z", Text = "We reached donation level 3: the market has new offers." },
                new GuildMailData { Id = 1, Sender = Members()[0].Player, Guild = guild, CreatedAt = "2026-05-28T12:00:00Z", Text = "Welcome to all new members!", Visited = true },
            ],
        });
    }

    /// <summary>
    /// Throws when no guild context is attached; GuildDemo.Build attaches one before a step can
    /// run.
    /// </summary>
    private static GuildSessionData Guild(PresentationContext c) => GuildOnline.Of(c)!.MyGuildModel.GetMyGuild();

    /// <summary>
    /// Searches the root objects of the loaded scenes and takes the first guild screen found below
    /// them. The result is null without a city or before the guild scene is loaded, and the
    /// notification step then does nothing.
    /// </summary>
    private static GuildBehaviour? Loop(PresentationContext c) => CityDemo.City(c)?.Owner.Host.Scenes.LoadedScenes
        .SelectMany(s => s.RootObjects).Select(r => r.GetComponentInChildren<GuildBehaviour>()).FirstOrDefault(b => b != null);

    private static void OpenHeadquarters(PresentationContext c) =>
        c.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = Guild(c) });

    /// <summary>
    /// Asks for registration before fetching the popup, so the result is null until then and the
    /// steps that use it with a null check are skipped.
    /// </summary>
    private static GuildHeadquartersBehaviour? Headquarters(PresentationContext c) =>
        c.PopupModel.IsRegistered(Popup.GuildHeadquarters) ? (GuildHeadquartersBehaviour)(object)c.PopupModel.GetPopupBehaviour(Popup.GuildHeadquarters) : null;

    /// <summary>
    /// Builds a new list on each call, so scenes do not share member objects. The order matters:
    /// the mails and the member management scene pick by index, 0 being Tester and 1 being Orla.
    /// Ids 101 and 102 belong to the same names as the chat's uid-101 and uid-102.
    /// </summary>
    internal static List<GuildMemberSessionData> Members() =>
    [
        Member(1, "Tester", 5, 40),
        Member(101, "Orla", 3, 35),
        Member(102, "Belwyn", 2, 28),
        Member(103, "Corin", 1, 12),
        Member(104, "Ysa", 1, 9),
    ];

    /// <summary>
    /// The stage follows from the level, so level 40 gives stage 200. The icon stays within 1 to
    /// 20: id 104 leaves 4 after division by 20 and gets icon 5.
    /// </summary>
    private static GuildMemberSessionData Member(int id, string name, int role, int level) => new()
    {
        Role = role,
        Player = new PlayerDetailData { Id = id, Name = name, Level = level, MaxStage = level * 5, IconId = (id % 20) + 1, LastActiveAt = "2026-06-01T10:00:00Z" },
    };

    private static void AttachChat(PresentationContext presentation)
    {
        var database = new InMemoryRealtimeDatabase();
        var root = new QuillFirebaseRealtimeDB();
        // This root name is also the first part of the raw user info paths written below; the two
        // must match for the chat to find the names.
        root.Init(database, "demo");
        var chats = new ChatsPresentationModel(new ChatServices
        {
            Root = root,
            IsCurrent = () => true,
            Uid = () => MyUid,
            MyUserInfo = () => new UserInfo { n = "Tester", a = 1 },
        }, presentation.EventAggregator);
        ChatsPresentationModel.Attach(presentation, chats);
        var others = new[] { ("uid-101", "Orla", 4), ("uid-102", "Belwyn", 9) };
        foreach (var (uid, name, icon) in others)
        {
            _ = database.SetRawJsonAsync("demo/user_info/" + uid, JsonSerializer.Serialize(new UserInfo { n = name, a = icon }));
        }

        // A temporary room used only to write the opening messages. It is disposed before the chat
        // model makes its own room under the same id over the same database.
        var room = new ChatRoom(() => true, ChatsPresentationModel.ChatTypeEnum.GuildGeneral, GuildBehaviour.GetChatRoomId(GuildId, ChatsPresentationModel.ChatTypeEnum.GuildGeneral), root, 20);
        // Each line is a sender uid, a bar and the text. Only the part up to a second bar would be
        // sent, so a text must not contain one.
        string[] lines =
        [
            "uid-101|Morning! The dungeon boss is at level 4 now.",
            "uid-101|Who is free for the quests tonight?",
            "uid-102|I can take two of them, my water heroes are ready.",
            MyUid + "|Great, I will start the legendary one.",
            "uid-101|Remember to donate before the reset, we are close to the next level.",
        ];
        foreach (var line in lines)
        {
            var parts = line.Split('|');
            // The sender is switched before each send, which lets one room write the messages of
            // three people.
            room.Uid = parts[0];
            room.SendMessage(new ChatMessageData { m = parts[1], d = "" });
        }

        room.Dispose();
        chats.CreateChatRoomIfNotExists(room.Id, ChatsPresentationModel.ChatTypeEnum.GuildGeneral);
        // The officials' room is created too, but no messages are written to it here.
        chats.CreateChatRoomIfNotExists(GuildBehaviour.GetChatRoomId(GuildId, ChatsPresentationModel.ChatTypeEnum.GuildOfficials), ChatsPresentationModel.ChatTypeEnum.GuildOfficials);
    }
}
