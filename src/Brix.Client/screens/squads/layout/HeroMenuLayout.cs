/*
 * Builds the popup that opens on one hero of the player's squad, reusing the stand of the enemy
 * popups for the left half. The stand's parts are copied to HeroMenuBehaviour except its power
 * panel, which the menu does not keep. The right half stacks the scaled skill rows, a level-up
 * area and a row with the remove and detail buttons. The behaviour receives the widgets and
 * decides which of the overlapping ones to show.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Squads;

/// <summary>The template of the squad's hero menu: the hero's stand on the left, skills, power and actions on the right.</summary>
public static class HeroMenuLayout
{
    // The skill rows, scaled to this height, leave room for the level-up button between the rows and the actions.
    private const float SkillsHeight = 544;

    /// <summary>
    /// The column is laid out at its full RowWidth by ColumnHeight and then shrunk evenly in both
    /// directions, so it ends up 544 high with its proportions kept. Changing SkillsHeight alone is
    /// enough to resize it.
    /// </summary>
    private const float SkillsScale = SkillsHeight / HeroSkillsLayout.ColumnHeight;

    public static void Build(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<HeroMenuBehaviour>();
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(1500, 900), "Panel");
        popup.CloseButton = kit.CloseButton(window, () => { });
        // The stand shows this hero's own power, not the squad's.
        var stand = EnemySquadLayout.Stand(window, s, "HRO021");
        popup.HeroDetailElementBehaviour = stand.Element;
        popup.HeroNameText = stand.Name;
        popup.Stars = stand.Stars;
        popup.HeroIcon = stand.Icon;
        popup.HeroUIContainer = stand.Figure;
        popup.PowerText = stand.Power;
        var right = new SceneObject("Right", window, rect: true).Fill(680, 50, 50, 60);
        var skills = new SceneObject("SkillsArea", right, rect: true).At(new Vector2(0.5f, 1), new Vector2(HeroSkillsLayout.RowWidth, HeroSkillsLayout.ColumnHeight));
        skills.Transform.LocalScale = new Vector3(SkillsScale, SkillsScale, 1);
        popup.HeroSkillsWidget = HeroSkillsLayout.Widget(skills, s);
        var upgrade = new SceneObject("UpgradePanel", right, rect: true).At(new Vector2(0.5f, 0), new Vector2(700, 120), new Vector2(0, 108));
        popup.UpgradePanel = upgrade;
        popup.Price = HeroInfoLayout.PriceRow(kit, upgrade);
        popup.UpgradeButton = kit.PriceButton(upgrade, "UpgradeButton", s.Text("HRO023"), ScreenKit.ButtonColour.Green, new Vector2(460, 110));
        popup.UpgradeButton.Owner.At(new Vector2(0.5f, 0), new Vector2(460, 110), new Vector2(0, 5));
        popup.UpgradeButton.Owner.AddComponent<LevelUpHoldRelay>().Page = popup;
        popup.AdvanceButton = kit.PriceButton(upgrade, "AdvanceButton", s.Text("HRO024"), ScreenKit.ButtonColour.Yellow, new Vector2(460, 110), pills: 2);
        // This is the same spot and size as the upgrade button, so only one of the two may be
        // active at a time; this one, created later, would cover the other.
        popup.AdvanceButton.Owner.At(new Vector2(0.5f, 0), new Vector2(460, 110), new Vector2(0, 5));
        // A sibling of the upgrade panel and not its child, so it can stay visible in that same
        // space while the whole panel is hidden.
        var max = new SceneObject("MaximumLevelReached", right, rect: true).At(new Vector2(0.5f, 0), new Vector2(700, 90), new Vector2(0, 118));
        kit.Title(max, s.Text("SQD019"), 34, ScreenKit.TextDark);
        popup.MaximumLevelReachedText = max;
        var row = kit.Row(new SceneObject("Actions", right, rect: true).BottomBand(100), "Row", spacing: 30);
        popup.RemoveButton = kit.Button(row, "RemoveButton", s.Text("SQD020"), ScreenKit.ButtonColour.Red, new Vector2(300, 96));
        popup.DetailButton = kit.Button(row, "DetailButton", s.Text("SQD021"), ScreenKit.ButtonColour.Blue, new Vector2(300, 96));
    }
}
