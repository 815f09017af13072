/*
 * Shows three stats of one hero: Draw remembers the hero and passes each stat through Write, which
 * fills the current value and, where a second label is assigned, the value one level up. Nothing
 * here listens for changes, so the numbers stand as of the last Draw and the owner has to call it
 * again.
 */
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>A hero's damage, health and armour, each with the value one level higher where the layout has room.</summary>
public sealed class HeroStatsWidget : Behaviour
{
    [Brix.Engine.Core.NotCopied] private HeroData? _heroData;

    public Label? DamageText { get; set; }

    public Label? HealthText { get; set; }

    public Label? ArmorText { get; set; }

    public Label? DamageRiseText { get; set; }

    public Label? HealthRiseText { get; set; }

    public Label? ArmorRiseText { get; set; }

    public HeroData? HeroData => _heroData;

    public void Draw(HeroData hero)
    {
        _heroData = hero;
        Write(DamageText, DamageRiseText, hero, StatName.Dps);
        Write(HealthText, HealthRiseText, hero, StatName.Hp);
        Write(ArmorText, ArmorRiseText, hero, StatName.Armor);
    }

    /// <summary>
    /// Either label may be null; the null-conditional assignment then skips its right side too, so
    /// no next-level value is computed without a rise label.
    /// </summary>
    private static void Write(Label? now, Label? rise, HeroData hero, StatName stat)
    {
        now?.Text = NumberFormatter.ToFormattedString(hero.GetStatValue(stat));
        rise?.Text = NumberFormatter.ToFormattedString(hero.GetNextLevelStatValue(stat));
    }
}
