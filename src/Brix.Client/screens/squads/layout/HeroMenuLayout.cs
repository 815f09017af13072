using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Squads;

/// <summary>The template of the squad's hero menu: the hero's stand on the left, skills, power and actions on the right.</summary>
public static class HeroMenuLayout
{
    public static void Build(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroMenuBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1500, 900), "Panel");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var stand = HeroDetailLayout.StandWithRibbon(window, s, new Vector2(600, 800), 0, out var element, out var name);
        popup.HeroDetailElementBehaviour = element;
        popup.HeroNameText = name;
        popup.Stars = s.Widgets.LargeStars(stand, 50);
        popup.Stars.Owner.At(new Vector2(0.5f, 1), new Vector2(300, 50), new Vector2(0, -100));
        var portrait = new SceneObject("Portrait", stand, rect: true).At(new Vector2(0, 1), new Vector2(110, 110), new Vector2(30, -160));
        popup.HeroIcon = s.Widgets.Create<HeroIcon>(HeroIcon.Template, portrait);
        popup.HeroIcon.Owner.Fill();
        popup.HeroIcon.Draggable = false;
        var figure = new SceneObject("Figure", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 480), new Vector2(0, 150));
        figure.Rect!.Pivot = new Vector2(0.5f, 0);
        popup.HeroUIContainer = figure.AddComponent<HeroUIContainer>();
        popup.HeroUIContainer.Art = s.Art;
        popup.HeroUIContainer.DefaultScale = 2.0f;
        var power = new SceneObject("PowerPanel", stand, rect: true).At(new Vector2(0.5f, 0), new Vector2(420, 100), new Vector2(0, 30));
        kit.Picture(power, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Text(new SceneObject("Caption", power, rect: true).TopBand(36, down: 6), s.Text("SQD002"), 24, ScreenKit.TextLight);
        popup.PowerText = kit.Title(new SceneObject("Value", power, rect: true).Fill(10, 6, 10, 42), "0", 40, ScreenKit.TextGold);
        var right = new SceneObject("Right", window, rect: true).Fill(680, 50, 50, 60);
        popup.HeroSkillsWidget = HeroSkillsLayout.Widget(new SceneObject("SkillsArea", right, rect: true).Fill(0, 330, 0, 0), s);
        var upgrade = new SceneObject("UpgradePanel", right, rect: true).At(new Vector2(0.5f, 0), new Vector2(700, 200), new Vector2(0, 120));
        popup.UpgradePanel = upgrade;
        popup.Price = HeroInfoLayout.PriceRow(kit, upgrade);
        popup.UpgradeButton = kit.PriceButton(upgrade, "UpgradeButton", s.Text("HRO023"), ScreenKit.ButtonColour.Green, new Vector2(460, 110));
        popup.UpgradeButton.Owner.At(new Vector2(0.5f, 0), new Vector2(460, 110), new Vector2(0, 90));
        popup.UpgradeButton.Owner.AddComponent<LevelUpHoldRelay>().Page = popup;
        popup.AdvanceButton = kit.PriceButton(upgrade, "AdvanceButton", s.Text("HRO024"), ScreenKit.ButtonColour.Yellow, new Vector2(460, 110));
        popup.AdvanceButton.Owner.At(new Vector2(0.5f, 0), new Vector2(460, 110), new Vector2(0, 90));
        var max = new SceneObject("MaximumLevelReached", right, rect: true).At(new Vector2(0.5f, 0), new Vector2(700, 90), new Vector2(0, 170));
        kit.Title(max, s.Text("SQD019"), 34, ScreenKit.TextDark);
        popup.MaximumLevelReachedText = max;
        var row = kit.Row(new SceneObject("Actions", right, rect: true).BottomBand(100), "Row", spacing: 30);
        popup.RemoveButton = kit.Button(row, "RemoveButton", s.Text("SQD020"), ScreenKit.ButtonColour.Red, new Vector2(300, 96));
        popup.DetailButton = kit.Button(row, "DetailButton", s.Text("SQD021"), ScreenKit.ButtonColour.Blue, new Vector2(300, 96));
    }
}
