/*
 * Binds guild scene names, the loop's name or a popup's Id, to the builders that fill those
 * scenes, and offers helpers to the guild screens. Register only stores build callbacks for its
 * own scenes; a builder runs when the host builds its scene. The callbacks share one lazily made
 * ScreenKit, while the dungeon map page and the quest screens register themselves through their
 * own classes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>Registers the guild loop and its popups, so the city's guild building opens them; and the screens' shared helpers.</summary>
public static class GuildScreens
{
    public const int PopupSorting = 70;

    /// <summary>
    /// Weak keys let a presentation be collected together with its handler, although the handler
    /// refers back to it. The handler gets a lookup instead of a context, so a multiplayer context
    /// attached later is still found.
    /// </summary>
    private static readonly ConditionalWeakTable<PresentationContext, GuildErrorHandler> Handlers = new();

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ScreenKit? kit = null;
        // Captured by the callbacks below, so whichever caller comes first creates the kit and the
        // rest reuse it.
        ScreenKit Kit() => kit ??= new ScreenKit(host);
        var heroes = GuildQuestScreens.Services(host, Kit);
        RegisterScene(host, CoreLoop.Guild.ToString(), scene => GuildLoopBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildFind.Id, scene => GuildFindBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildDonation.Id, scene => GuildDonationBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildDonationRanking.Id, scene => GuildDonationBuilder.BuildRanking(scene, Kit()));
        RegisterScene(host, Popup.GuildApplications.Id, scene => GuildApplicationsBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildEdit.Id, scene => GuildEditBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildEmblemEdit.Id, scene => GuildEmblemEditBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildLeaderBoard.Id, scene => GuildLeaderBoardBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildDungeon.Id, scene => GuildDungeonBuilder.BuildMap(scene, Kit()));
        // Kit() is an argument here and not inside a callback, so the kit exists from this call
        // on, even if no scene is ever built.
        GuildDungeonMapPage.Register(host, Kit());
        RegisterScene(host, Popup.GuildDungeonEnterFight.Id, scene => GuildDungeonBuilder.BuildEnterFight(scene, heroes()));
        RegisterScene(host, Popup.GuildDungeonResults.Id, scene => GuildDungeonBuilder.BuildResults(scene, Kit()));
        RegisterScene(host, Popup.GuildDungeonBossLeaderBoard.Id, scene => GuildDungeonBuilder.BuildBossRanking(scene, Kit()));
        RegisterScene(host, Popup.GuildChat.Id, scene => GuildChatBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildHeadquarters.Id, scene => GuildHeadquartersBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildMemberManage.Id, scene => GuildMemberManageBuilder.Build(scene, Kit()));
        RegisterScene(host, Popup.GuildWriteMail.Id, scene => GuildWriteMailBuilder.Build(scene, Kit()));
        GuildQuestScreens.Register(host, Kit, heroes);
    }

    /// <summary>The presentation's one guild error handler, made on first use.</summary>
    public static GuildErrorHandler ErrorHandler(PresentationContext presentation) =>
        Handlers.GetValue(presentation, p => new GuildErrorHandler(p, () => GuildOnline.Of(p)));

    public static Vector2 ViewportPosition(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The Framework qualifier is required, because the bare name would mean this method.
        return Framework.ViewportPosition.Of(target.Rect, null);
    }

    /// <summary>While <paramref name="usable"/>, the close button takes taps although its popup is not interactable.</summary>
    public static void KeepCloseUsable(ButtonElement? close, bool usable)
    {
        // A missing button or owner is ignored. The group is added even when usable is false and
        // stays afterwards; only its flag changes.
        if (close?.Owner is { } owner)
        {
            (owner.GetComponent<Brix.Engine.Ui.CanvasGroup>() ?? owner.AddComponent<Brix.Engine.Ui.CanvasGroup>()).IgnoreParentGroups = usable;
        }
    }

    /// <summary>
    /// The first registration of a name wins. Calling Register again on the same host keeps the
    /// earlier callbacks, along with the kit they captured.
    /// </summary>
    private static void RegisterScene(EngineHost host, string name, Action<Scene> build)
    {
        if (!host.Scenes.IsRegistered(name))
        {
            host.Scenes.Register(name, build);
        }
    }
}
