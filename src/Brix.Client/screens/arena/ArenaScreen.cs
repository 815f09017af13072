using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>Builds the arena loop's scene and its row template, and registers them so the city's arena opens it.</summary>
public static class ArenaScreen
{
    private static readonly Vector2 RowSize = new(1500, 96);

    /// <summary>The "Arena" scene, the row template and the fight result popups; each only once, the kit made on first use.</summary>
    public static void RegisterLazily(EngineHost host, string assetsRoot)
    {
        ArgumentNullException.ThrowIfNull(host);
        ScreenKit? kit = null;
        ScreenKit Kit()
        {
            if (kit == null)
            {
                kit = new ScreenKit(host);
                kit.RegisterSharedTemplates();
                FightPopupTemplates.Register(host, new Brix.Client.Screens.FightView.ArtLibrary(host, assetsRoot));
            }

            return kit;
        }

        if (!host.Templates.Contains(ArenaPlayerRowBehaviour.Template))
        {
            host.Templates.Register(ArenaPlayerRowBehaviour.Template, root => BuildRow(root, Kit()), rect: true);
        }

        if (!host.Scenes.IsRegistered(CoreLoop.Arena.ToString()))
        {
            host.Scenes.Register(CoreLoop.Arena.ToString(), scene => Kit().Screen(scene, "ArenaCanvas", 10, canvas => Build(canvas, Kit())));
        }
    }

    private static void Build(SceneObject canvas, ScreenKit kit)
    {
        var loop = canvas.AddComponent<ArenaBehaviour>();
        var backdrop = FeatureScreens.LoopFrame(canvas, kit, loop, loop.Translate("ARN204") ?? "Arena");
        loop.DivisionText = kit.Title(new SceneObject("DivisionText", backdrop, rect: true).TopBand(60, down: 110), "", 40, ScreenKit.TextGold);

        var cell = canvas.Host.Templates.Get(ArenaPlayerRowBehaviour.Template)!.GetComponent<ArenaPlayerRowBehaviour>()!;
        var list = new SceneObject("ListTransform", backdrop, rect: true).Fill(40, 40, 40, 180);
        loop.ScrollWidget = GearKit.IconGrid(kit, list, "ScrollWidget", new Vector2(1560, 700), RowSize, 1, cell, 10);

        var status = new SceneObject("Status", backdrop, rect: true).Centre(new Vector2(1400, 200));
        loop.ErrorText = kit.Text(new SceneObject("ErrorText", status, rect: true).TopBand(60), loop.Translate("ARN205") ?? "", 36, ScreenKit.TextGold);
        loop.SeasonEndedText = kit.Text(new SceneObject("SeasonEndedText", status, rect: true).TopBand(60, down: 60), "", 36, ScreenKit.TextGold);
        loop.SeasonStartsText = kit.Text(new SceneObject("SeasonStartsText", status, rect: true).TopBand(60, down: 60), "", 36, ScreenKit.TextGold);
        loop.LeagueStartsValueText = kit.Text(new SceneObject("LeagueStartsValueText", status, rect: true).TopBand(60, down: 120), "", 40, Rgba.White);

        var loading = new SceneObject("LoadingAnimation", backdrop, rect: true).Centre(new Vector2(600, 80));
        kit.Picture(loading, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Text", loading, rect: true).Fill(), loop.Translate("ARN206") ?? "", 34, Rgba.White);
        loop.LoadingAnimation = loading;

        var fights = canvas.AddComponent<ArenaFightPlayerBehaviour>();
        fights.ArenaBehaviour = loop;
    }

    // Left to right without overlap: rank, name, power, score, the defeated mark, the fight button.
    private static void BuildRow(SceneObject root, ScreenKit kit)
    {
        root.Sized(RowSize);
        var background = kit.Picture(root, kit.Widget("Panel"), Rgba.White, sliced: true);
        var row = root.AddComponent<ArenaPlayerRowBehaviour>();
        row.Background = background;
        var panel = new SceneObject("PlayerPanel", root, rect: true).Fill();
        row.PlayerPanel = panel;
        row.RankText = kit.Title(new SceneObject("RankText", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(110, 80), new Vector2(30, 0)), "", 44, ScreenKit.TextDark);
        row.NameText = kit.Text(new SceneObject("NameText", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(460, 80), new Vector2(170, 0)), "", 36, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        row.PowerText = kit.Text(new SceneObject("PowerText", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(260, 80), new Vector2(640, 0)), "", 32, ScreenKit.TextDark);
        row.ScoreText = kit.Text(new SceneObject("ScoreText", panel, rect: true).At(new Vector2(0, 0.5f), new Vector2(230, 80), new Vector2(910, 0)), "", 32, ScreenKit.TextDark);
        var defeated = kit.Icon(panel, "DefeatedMark", kit.Sprite("icons/badges", "BadgeNotification"), new Vector2(48, 48));
        defeated.Owner.At(new Vector2(1, 0.5f), new Vector2(48, 48), new Vector2(-340, 0));
        row.DefeatedMark = defeated.Owner;
        var fight = kit.Button(panel, "FightButton", row.Translate("ARN207") ?? "Fight", ScreenKit.ButtonColour.Red, new Vector2(220, 80));
        fight.Owner.At(new Vector2(1, 0.5f), new Vector2(220, 80), new Vector2(-30, 0));
        GearKit.Bind<TextButtonElement, ArenaPlayerRowBehaviour>(fight, r => r.OnFightClicked());
        row.FightButton = fight;
        row.RewardText = kit.Text(new SceneObject("RewardText", root, rect: true).Fill(30, 0, 30, 0), "", 32, ScreenKit.TextDark);
    }
}
