/*
 * Draws one fighter's row in the fight statistics and can be refilled for another fighter. Create
 * lays out the panel, icon, bars and labels once, without a hero or values; SetData then supplies
 * them and overwrites whatever the previous fighter left. FightStatsWave relies on this when it
 * reuses rows. Bar shares come from FightStatsMax, so rows given the same maximum can be compared
 * by eye.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>One fighter's row in the statistics: the hero's face, and a bar and number for damage, healing and damage taken.</summary>
public sealed class FightStatsHero : Component
{
    /// <summary>
    /// Distance from one row's top to the next; the panel itself is drawn 6 shorter, at 68, so
    /// stacked rows keep a gap.
    /// </summary>
    public const float Height = 74;
    public const float Width = 650;
    public const float BarWidth = 176;

    private ArtLibrary _art = null!;

    public Image HeroIcon { get; private set; } = null!;

    public Image HeroElement { get; private set; } = null!;

    public Image DamageSlider { get; private set; } = null!;

    public Label DamageText { get; private set; } = null!;

    public Image HealingSlider { get; private set; } = null!;

    public Label HealingText { get; private set; } = null!;

    public Image DamageReceivedSlider { get; private set; } = null!;

    public Label DamageReceivedText { get; private set; } = null!;

    /// <summary>The shown fill of each bar, damage first, 0 to 1.</summary>
    public (float Damage, float Healing, float Received) Bars { get; private set; }

    public FightStatsRow? Row { get; private set; }

    public static FightStatsHero Create(SceneObject parent, ArtLibrary art)
    {
        var o = FightUi.At("Hero", parent, 0, 0, Width, Height - 6);
        FightUi.Picture(o, art.Sprite("ui/widgets", "PanelInsetDark"), Rgba.White, ImageType.Sliced);
        var row = o.AddComponent<FightStatsHero>();
        row._art = art;
        var icon = FightUi.At("Icon", o, 4, 2, 64, 64);
        row.HeroElement = FightUi.Picture(icon, null, Rgba.White);
        // The portrait is a child of the element icon, so SetData can hide or mirror the face
        // while the element background stays put.
        row.HeroIcon = FightUi.Picture(FightUi.Fill("Portrait", icon), null, Rgba.White);
        (row.DamageSlider, row.DamageText) = Bar(o, art, 80, "BarFillRed");
        (row.HealingSlider, row.HealingText) = Bar(o, art, 270, "BarFillGreen");
        (row.DamageReceivedSlider, row.DamageReceivedText) = Bar(o, art, 460, "BarFillBlue");
        return row;
    }

    /// <summary>Fills the row; left icons face right, right icons face left.</summary>
    public void SetData(FightStatsRow row, bool isLeftTeam, FightStatsMax max)
    {
        Row = row;
        // Without a hero the background falls back to Fire, and the portrait's null sprite
        // switches its object off below.
        HeroElement.Sprite = _art.Sprite("ui/widgets", "ElementBackground" + (row.Hero?.ElementString ?? "Fire"));
        HeroIcon.Sprite = row.Hero != null ? UnitPortraits.Find(_art, row.Hero.GetDefinition().animation) : null;
        HeroIcon.Owner.SetActive(HeroIcon.Sprite != null);
        HeroIcon.Owner.Transform.LocalScale = new System.Numerics.Vector3(isLeftTeam ? 1 : -1, 1, 1);
        Bars = (FightStatsMax.BarValue(row.Damage, max.MaxDamage), FightStatsMax.BarValue(row.Healing, max.MaxHealing), FightStatsMax.BarValue(row.DamageReceived, max.MaxDamageReceived));
        Fill(DamageSlider, DamageText, Bars.Damage, row.Damage);
        Fill(HealingSlider, HealingText, Bars.Healing, row.Healing);
        Fill(DamageReceivedSlider, DamageReceivedText, Bars.Received, row.DamageReceived);
    }

    /// <summary>
    /// Scales the width and keeps the height: 50 of a maximum of 200 gives 0.25, so 44 wide.
    /// BarValue lifts tiny contributions to 0.01, which still shows 1.76, while 0 hides the bar and
    /// empties the label.
    /// </summary>
    private static void Fill(Image slider, Label text, float fill, double value)
    {
        slider.Owner.Rect!.SizeDelta = new System.Numerics.Vector2(BarWidth * fill, slider.Owner.Rect.SizeDelta.Y);
        slider.Owner.SetActive(fill > 0);
        text.Owner.SetActive(true);
        text.Text = FightStatsMax.Number(value);
    }

    /// <summary>
    /// Hands back the fill and the label only, because the back keeps its full width whatever the
    /// value.
    /// </summary>
    private static (Image Fill, Label Value) Bar(SceneObject row, ArtLibrary art, float x, string sprite)
    {
        FightUi.Picture(FightUi.At("Back", row, x, 36, BarWidth, 18), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        var fill = FightUi.Picture(FightUi.At("Fill", row, x, 36, BarWidth, 18), art.Sprite("ui/widgets", sprite), Rgba.White, ImageType.Sliced);
        var value = FightUi.Text(FightUi.At("Value", row, x, 2, BarWidth, 32), "", 24, FightUi.Cream, TextAlignment.MiddleLeft);
        return (fill, value);
    }
}
