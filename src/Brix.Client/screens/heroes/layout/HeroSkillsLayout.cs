using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Heroes;

/// <summary>The skills page of the hero detail popup and the skill tooltip popup.</summary>
public static class HeroSkillsLayout
{
    public const int HeroSkillRows = 4;

    public const float RowWidth = 880;

    // Tall enough for three lines of a description at 20 under the name: the longest shipped ones take three.
    private const float RowHeight = 138;

    private const float RowSpacing = 10;

    public const float RowTextSize = 22;

    public const float RowTextMinSize = 20;

    /// <summary>The height of every row, the hero's skills and the leader's, one under the other.</summary>
    public const float ColumnHeight = ((HeroSkillRows + 1) * RowHeight) + (HeroSkillRows * RowSpacing);

    public static HeroTabBehaviour Build(SceneObject pages, HeroScreenServices s)
    {
        var page = new SceneObject("SkillsTab", pages, rect: true).Fill(24);
        var tab = page.AddComponent<SkillsTabBehaviour>();
        tab.HeroSkillsWidget = Widget(page, s);
        return tab;
    }

    /// <summary>Rows for the hero's skills and one for its leader skill, one under the other.</summary>
    public static HeroSkillsWidget Widget(SceneObject parent, HeroScreenServices s)
    {
        var kit = s.Kit;
        var column = kit.Column(new SceneObject("Skills", parent, rect: true).Fill(), "Rows", spacing: RowSpacing);
        var widget = column.AddComponent<HeroSkillsWidget>();
        widget.Assets = s.Assets;
        widget.HeroSkills = [.. Enumerable.Range(0, HeroSkillRows).Select(i => Row(column, s, "Skill" + i, false))];
        widget.LeaderSkills = [Row(column, s, "Leader", true)];
        return widget;
    }

    public static void BuildTooltip(SceneObject root, HeroScreenServices s)
    {
        var kit = s.Kit;
        root.Fill();
        var popup = root.AddComponent<SkillTooltipBehaviour>();
        popup.Assets = s.Assets;
        var window = StoragePopupsLayout.Window(root, kit, new Vector2(900, 520));
        popup.NameText = kit.Header(window, "");
        popup.CloseButton = kit.CloseButton(window, () => { });
        var body = kit.Body(window, top: 120);
        popup.IconImage = kit.Icon(body, "Icon", null, new Vector2(140, 140));
        popup.IconImage.Owner.At(new Vector2(0, 1), new Vector2(140, 140), new Vector2(10, -10));
        popup.DescriptionText = Shrinking(kit.Text(new SceneObject("Description", body, rect: true).Fill(180, 90, 10, 0), "", 30, alignment: TextAlignment.UpperLeft), 22);
        // A bare number reads as a stray label: the energy icon says what it counts.
        var energy = new SceneObject("Energy", body, rect: true).At(new Vector2(0, 0), new Vector2(300, 60), new Vector2(10, 10));
        kit.Icon(energy, "EnergyIcon", s.Assets.GetSprite("BuffEnergyUp"), new Vector2(56, 56)).Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(42, 0));
        popup.EnergyPanel = energy;
        popup.EnergyValueText = kit.Title(new SceneObject("Value", energy, rect: true).Fill(112, 0, 0, 0), "", 28, alignment: TextAlignment.MiddleLeft);
        var locked = new SceneObject("Locked", body, rect: true).BottomBand(70);
        kit.Picture(locked, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        popup.UnlockText = kit.Title(new SceneObject("Text", locked, rect: true).Fill(10), "", 30, ScreenKit.TextGold);
        popup.LockedPanel = locked;
    }

    private static SkillRowBehaviour Row(SceneObject column, HeroScreenServices s, string name, bool leader)
    {
        var kit = s.Kit;
        var o = new SceneObject(name, column, rect: true).Sized(new Vector2(RowWidth, RowHeight));
        kit.Picture(o, kit.Widget(leader ? "PanelInset" : "PanelInsetDark"), Rgba.White, sliced: true);
        var row = o.AddComponent<SkillRowBehaviour>();
        var iconObject = new SceneObject("Icon", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(108, 108), new Vector2(12, 0));
        kit.Picture(iconObject, kit.Widget("ItemIconFrame"), Rgba.White, sliced: true);
        iconObject.AddComponent<Button>();
        var icon = iconObject.AddComponent<SkillIconBehaviour>();
        icon.IconImage = kit.Icon(iconObject, "Picture", null, new Vector2(88, 88));
        icon.LockImage = kit.Icon(iconObject, "Lock", s.Assets.GetSprite("BadgeLock"), new Vector2(48, 48));
        icon.LockImage.Owner.At(new Vector2(1, 0), new Vector2(48, 48), new Vector2(6, -6));
        row.SkillIcon = icon;
        var colour = leader ? ScreenKit.TextDark : ScreenKit.TextLight;
        row.DescriptionText = kit.Title(new SceneObject("Name", o, rect: true).Fill(136, RowHeight - 50, 16, 6), "", 30, leader ? ScreenKit.TextGold : null, TextAlignment.MiddleLeft);
        row.UnlockText = Shrinking(kit.Text(new SceneObject("Text", o, rect: true).Fill(136, 4, 16, 50), "", RowTextSize, colour, TextAlignment.UpperLeft), RowTextMinSize);
        return row;
    }

    /// <summary>A skill's description takes the label's size when it fits, else shrinks down to the minimum: a long one needs a third line.</summary>
    private static Label Shrinking(Label label, float minimum)
    {
        label.AutoSize = true;
        label.MinSize = minimum;
        label.MaxSize = label.FontSize;
        return label;
    }
}
