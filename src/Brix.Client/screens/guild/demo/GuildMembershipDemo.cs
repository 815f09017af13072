/*
 * Lists three guild scenes built on GuildDemo.Build, each driven by timed steps of the feature
 * tour. The steps of a scene depend on the earlier ones: a popup is opened first, then filled or
 * dragged. Invitations and members are loaded into the online models before the screen that shows
 * them is refreshed. Headquarters and Map return null while their popup is not registered, and the
 * steps using them then do nothing.
 */
using System.Numerics;
using Brix.Client.Screens.City.Demo;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Guild;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Developer scenes of joining and of the dragged dungeon map over the offline backend: the received invitations
/// in the finder, another guild's headquarters opened from the rankings, and the guild dungeon map mid-drag.
/// </summary>
public static class GuildMembershipDemo
{
    /// <summary>
    /// The first two scenes run without a guild, since they show a player who has yet to join one;
    /// the dungeon map needs the guild's state. The drag takes two steps, its start at 2.6 seconds
    /// and its move at 2.8.
    /// </summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Entries(Func<string> assetsRoot) =>
    [
        (GuildDemo.Name + "Invitations", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), false), (1.0f, c => CityDemo.City(c)?.OpenLocation(CoreLoop.Guild)), (2.5f, ShowInvitations))),
        (GuildDemo.Name + "OtherHeadquarters", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), false), (1.0f, OpenOtherHeadquarters), (2.0f, c => Headquarters(c)?.RefillMembers()))),
        (GuildDemo.Name + "DungeonDrag", scene => Summons.FeatureScreens.Tour(GuildDemo.Build(scene, assetsRoot(), true), (1.0f, c => c.PopupModel.OpenPopup(Popup.GuildDungeon, new ScreenProperties())), (2.0f, c => Map(c)?.ShowDungeon()), (2.6f, c => Drag(c, 0)), (2.8f, c => Drag(c, 1)))),
    ];

    /// <summary>The offline backend holds no invitations: the demo hands the list three of its own.</summary>
    private static void ShowInvitations(PresentationContext context)
    {
        var online = GuildOnline.Of(context)!;
        string[] names = ["Quiet Harbour", "Iron Wolves", "Salt Crowns"];
        string[] descriptions = ["Fishing by day, boss fights by night.", "Daily donations, weekly dungeon pushes.", "Relaxed guild for new heroes."];
        // Names and descriptions are matched by index, so both arrays need the same length. The
        // three guilds get levels 9, 6 and 3 and 18, 13 and 8 members.
        online.GuildInvitationsModel.Load(names.Select((n, i) => new GuildInvitationData
        {
            Guild = new GuildSessionData { Id = 40 + i, Name = n, Description = descriptions[i], Level = 9 - (i * 3), MemberCount = 18 - (i * 5) },
        }));
        // The finder has to be open by now: the guild location was opened at 1.0 second for a
        // player without a guild. The list is shown only after the model is loaded.
        var finder = (GuildFindBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildFind);
        finder.InvitationsList?.Show();
    }

    private static void OpenOtherHeadquarters(PresentationContext context)
    {
        var online = GuildOnline.Of(context)!;
        // The roster of the chat demo stands in for this guild's members. It has five entries, the
        // number given as MemberCount below, and RefillMembers draws it one second later.
        online.GuildMembersModel.Load(GuildChatDemo.Members());
        var guild = new GuildSessionData
        {
            Id = 8,
            Name = "Summit Crowns",
            Description = "Top of the rankings. We clear the guild dungeon every week and donate daily.",
            Level = 12,
            Xp = 5400,
            DonationLevel = 6,
            DungeonBoss = 18,
            MemberCount = 5,
            Language = "EN",
            JoinPolicy = (int)JoinPolicy.ApplyWithRequirements,
            RequirementType = (int)JoinRequirement.MinimalStage,
            RequirementValue = 40,
            Emblem = new GuildEmblemData { Symbol = 5, Border = 16, Background = 24 },
        };
        context.PopupModel.OpenPopup(Popup.GuildHeadquarters, new GuildHeadquartersBehaviour.GuildHeadquartersProperties { GuildData = guild, HideLeaderBoardButton = true });
    }

    /// <summary>
    /// The registration check comes first, so a step that runs too early gets null instead of
    /// asking for an unknown popup.
    /// </summary>
    private static GuildHeadquartersBehaviour? Headquarters(PresentationContext context) =>
        context.PopupModel.IsRegistered(Popup.GuildHeadquarters) ? (GuildHeadquartersBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildHeadquarters) : null;

    private static GuildDungeonBehaviour? Map(PresentationContext context) =>
        context.PopupModel.IsRegistered(Popup.GuildDungeon) ? (GuildDungeonBehaviour)context.PopupModel.GetPopupBehaviour(Popup.GuildDungeon) : null;

    /// <summary>A finger on the map moving left: the camera follows and leaves it between two pages.</summary>
    private static void Drag(PresentationContext context, int step)
    {
        // Without the popup or its viewport there is nothing to drag, and both steps end here.
        if (Map(context) is not { MapViewport: { } viewport } map)
        {
            return;
        }

        var corners = viewport.Rect!.GetWorldCorners();
        // The middle of two opposite corners is the centre. Pointer positions count y from the
        // other edge than world corners do, so y is taken from the screen height: corners at 100
        // and 500 on a screen 800 high give 300, and so 500.
        var centre = new Vector2((corners[0].X + corners[2].X) / 2, viewport.Scene.Host.Screen.Height - ((corners[0].Y + corners[2].Y) / 2));
        if (step == 0)
        {
            map.OnBeginDrag(centre);
            return;
        }

        // Moves 30 percent of the screen width to the left of the starting point, 300 on a width
        // of 1000. No end of the drag is sent, so the map is not told that the finger was lifted.
        map.OnDrag(centre - new Vector2(viewport.Scene.Host.Screen.Width * 0.3f, 0));
    }
}
