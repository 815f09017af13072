using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;

namespace Brix.Client.Screens.Guild;

/// <summary>Builds the guild loop: the guild's record on the left, its quests on the right.</summary>
public static class GuildLoopBuilder
{
    public const int QuestRowCount = 6;

    public static void Build(Scene scene, ScreenKit kit) => kit.Screen(scene, "GuildCanvas", 10, canvas =>
    {
        var loop = canvas.AddComponent<GuildLoopBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("GLD225") ?? "Guild");
        var panel = new SceneObject("GuildPanel", backdrop, rect: true).Fill(40, 40, 40, 110);
        loop.GuildPanel = panel;

        var record = new SceneObject("Record", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 760));
        kit.Picture(record, kit.Widget("PanelInset"), Rgba.White, sliced: true);
        kit.Icon(record, "EmblemIcon", kit.Sprite("icons/buildings", "Guild"), new Vector2(180, 180)).Owner.Top(new Vector2(180, 180), 30);
        loop.GuildNameText = kit.Title(new SceneObject("GuildNameText", record, rect: true).TopBand(70, down: 220), "", 44);
        loop.LevelText = kit.Title(new SceneObject("LevelText", record, rect: true).TopBand(50, down: 300), "", 34);
        var bar = GuildWidgets.Bar(kit, record, "XpBar", new Vector2(460, 44), out var fill);
        bar.Top(new Vector2(460, 44), 365);
        loop.XpFill = fill;
        loop.XpText = kit.Title(new SceneObject("XpText", bar, rect: true).Fill(), "", 26);
        loop.MembersText = kit.Text(new SceneObject("MembersText", record, rect: true).TopBand(46, down: 420), "", 30);
        loop.DonationLevelText = kit.Text(new SceneObject("DonationLevelText", record, rect: true).TopBand(46, down: 468), "", 30);
        var donate = kit.Button(record, "DonateButton", loop.Translate("GLD222") ?? "Donate", ScreenKit.ButtonColour.Yellow, new Vector2(360, 90));
        donate.Owner.Bottom(new Vector2(360, 90), 120);
        donate.OnClickEvent.AddListener(_ => loop.OnDonateClicked());
        var find = kit.Button(record, "FindButton", loop.Translate("GLD200") ?? "Guilds", ScreenKit.ButtonColour.Blue, new Vector2(360, 90));
        find.Owner.Bottom(new Vector2(360, 90), 16);
        find.OnClickEvent.AddListener(_ => loop.OnFindClicked());

        var applications = kit.IconButton(record, "ApplicationsButton", "ButtonFriends", 80);
        applications.Owner.TopLeft(new Vector2(80, 80), new Vector2(16, 16));
        applications.OnClickEvent.AddListener(_ => loop.OnApplicationsClicked());
        loop.ApplicationsButton = applications;
        GuildLoopHooks.Add(kit, record, loop);

        var quests = new SceneObject("Quests", panel, rect: true).Fill(600, 0, 0, 0);
        kit.Title(new SceneObject("QuestsTitle", quests, rect: true).TopBand(60), loop.Translate("GLD223") ?? "Guild quests", 38);
        var list = kit.Column(new SceneObject("QuestList", quests, rect: true).Fill(0, 0, 0, 80), "List", spacing: 10);
        for (var i = 0; i < QuestRowCount; i++)
        {
            loop.QuestRows.Add(QuestRow(kit, list, i, loop));
        }

        loop.NoQuestsText = kit.Title(new SceneObject("NoQuestsText", quests, rect: true).Fill(0, 0, 0, 80), loop.Translate("GLD224") ?? "", 32);
        panel.SetActive(false);
        var spinner = new SceneObject("LoadingAnimation", backdrop, rect: true).Centre(new Vector2(140, 140));
        loop.LoadingAnimation = GuildWidgets.Loading(kit, spinner);
    });

    private static GuildQuestRowBehaviour QuestRow(ScreenKit kit, SceneObject list, int index, GuildLoopBehaviour loop)
    {
        var root = new SceneObject("QuestRow" + index, list, rect: true).Sized(new Vector2(1140, 108));
        kit.Picture(root, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        var row = root.AddComponent<GuildQuestRowBehaviour>();
        row.NameText = kit.Title(new SceneObject("NameText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(560, 44), new Vector2(24, 24)), "", 32, alignment: TextAlignment.MiddleLeft);
        row.InfoText = kit.Text(new SceneObject("InfoText", root, rect: true).At(new Vector2(0, 0.5f), new Vector2(640, 36), new Vector2(24, -26)), "", 24, new Rgba(0.85f, 0.87f, 0.9f), TextAlignment.MiddleLeft);
        row.StateText = kit.Text(new SceneObject("StateText", root, rect: true).At(new Vector2(1, 0.5f), new Vector2(260, 44), new Vector2(-230, 0)), "", 26, new Rgba(0.88f, 0.9f, 0.91f));
        var action = kit.Button(root, "ActionButton", "", ScreenKit.ButtonColour.Green, new Vector2(200, 80));
        action.Owner.At(new Vector2(1, 0.5f), new Vector2(200, 80), new Vector2(-16, 0));
        action.OnClickEvent.AddListener(_ => row.OnActionClicked());
        row.ActionButton = action;
        row.ActionClicked = loop.OnQuestAction;
        root.SetActive(false);
        return row;
    }
}
