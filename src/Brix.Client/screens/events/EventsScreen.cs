using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>Builds the events loop's scene and the leaderboard popup and registers both with the engine.</summary>
public static class EventsScreen
{
    /// <summary>The "Events" loop scene and the "EventLeaderBoard" popup template.</summary>
    public static void Register(EngineHost host)
    {
        ScreenKit? kit = null;
        ScreenKit Kit() => kit ??= new ScreenKit(host);
        if (!host.Scenes.IsRegistered(CoreLoop.Events.ToString()))
        {
            host.Scenes.Register(CoreLoop.Events.ToString(), scene => Kit().Screen(scene, "EventsCanvas", 10, canvas => Build(canvas, Kit())));
        }

        if (!host.Templates.Contains(Popup.EventLeaderBoardPopup.Id + "Popup"))
        {
            host.Templates.Register(Popup.EventLeaderBoardPopup.Id + "Popup", root => EventLeaderBoardPopup.Build(root, Kit()), rect: true);
        }

        if (!host.Templates.Contains(Popup.TowerEventLeaderBoard.Id + "Popup"))
        {
            host.Templates.Register(Popup.TowerEventLeaderBoard.Id + "Popup", root => EventLeaderBoardPopup.Build<Tower.TowerEventLeaderBoardPopup>(root, Kit()), rect: true);
        }
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<EventsLoopBehaviour>();
        loop.Kit = kit;
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("EVT001") ?? "Events");

        // A window narrower than 16:9 shows more height: the frame takes it, so the objectives list shows more rows.
        Framework.Components.MatchHeight.Add(canvas, backdrop);
        var list = new SceneObject("BodyList", backdrop, rect: true).Fill(60, 40, 60, 110);
        loop.BodyList = list;
        // More events than the frame holds scroll inside it instead of running past its bottom.
        loop.EventItemsListContainer = EventScreens.ScrolledColumn(list, "EventItemsListContainer", 18).Content;
        var detail = new SceneObject("BodyDetail", backdrop, rect: true).Fill(60, 40, 60, 110);
        loop.BodyDetail = detail;
        loop.EventDetailContainer = new SceneObject("EventDetailContainer", detail, rect: true).Fill();

        // Both buttons stand in the gap between the frame's top and the detail header, clear of the header's border.
        var info = kit.IconButton(backdrop, "InfoButton", "ButtonInfo", 90);
        info.Owner.At(new Vector2(1, 1), new Vector2(90, 90), new Vector2(-200, -14));
        info.OnClickEvent.AddListener(loop.OnShowInfoPopup);
        loop.InfoButton = info;
        var board = kit.IconButton(backdrop, "LeaderBoardButton", "ButtonLeaderboard", 90);
        board.Owner.At(new Vector2(1, 1), new Vector2(90, 90), new Vector2(-310, -14));
        board.OnClickEvent.AddListener(loop.OnLeaderBoardClicked);
        loop.LeaderBoardButton = board;

        var popup = new SceneObject("InfoPopup", backdrop, rect: true).Fill();
        kit.Picture(popup, null, new Rgba(0, 0, 0, 0.55f)).RaycastTarget = true;
        var window = kit.Window(popup, "Window", new Vector2(1000, 560));
        window.Centre(new Vector2(1000, 560));
        kit.Header(window, loop.Translate("EVT005") ?? "Info", code: "EVT005");
        BackKeyPanel.On(popup, kit.CloseButton(window, loop.OnCloseInfoPopup));
        loop.InfoPopupText = kit.Paragraph(kit.Body(window, top: 120), "InfoPopupText", string.Empty, new Vector2(880, 360), 32);
        loop.InfoPopup = popup;
        popup.SetActive(false);
    }
}
