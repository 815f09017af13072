using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The all-stats popup: the basic stats, the percentage stats and the words for speed and range.</summary>
public sealed class HeroStatsBehaviour : PopupBehaviour<HeroStatsBehaviour.OpenProperties>
{
    public Label? CritChance { get; set; }

    public Label? HitChance { get; set; }

    public Label? MovingSpeed { get; set; }

    public Label? AttackSpeed { get; set; }

    public Label? DodgeChance { get; set; }

    public Label? CCResist { get; set; }

    public Label? Range { get; set; }

    public Label? CritDamage { get; set; }

    public HeroStatsWidget? BasicStats { get; set; }

    public override PopupId PopupId => Popup.HeroStats;

    protected override bool IsFromPrefab => true;

    /// <summary>The value in percent, rounded down to a whole number: 0.155 gives 15%, -0.005 gives -1%.</summary>
    /// <remarks>
    /// The shares come from single-precision sheet columns, whose 0.04 reads 0.0399999991: the percent is cleaned
    /// to four places first (far coarser than that noise, far finer than any share a sheet holds), so it shows 4%.
    /// </remarks>
    public static string FormatPercentValue(double value) =>
        Math.Floor(Math.Round(value * 100, 4)).ToString(CultureInfo.InvariantCulture) + "%";

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties?.HeroData is not { } hero)
        {
            return;
        }

        BasicStats?.Draw(hero);
        MovingSpeed?.Text = Word(hero.GetDefinition().movement_speed_text);
        var weapon = (GameContext as GameContext)?.HeroModel.GetWeapon(hero);
        AttackSpeed?.Text = weapon is { HasDefinition: true } ? Word(weapon.Definition.attack_speed_text) : string.Empty;
        CritChance?.Text = FormatPercentValue(hero.GetStatValue(StatName.CritChance));
        DodgeChance?.Text = FormatPercentValue(hero.GetStatValue(StatName.DodgeChance));
        CCResist?.Text = FormatPercentValue(hero.GetStatValue(StatName.CCResist));
        HitChance?.Text = FormatPercentValue(hero.GetStatValue(StatName.HitChance));
        CritDamage?.Text = FormatPercentValue(hero.GetStatValue(StatName.CritDamage));
        Range?.Text = weapon is { HasDefinition: true } ? Word(weapon.Definition.range_text) : string.Empty;
    }

    private string Word(string code) => string.IsNullOrEmpty(code) ? string.Empty : Translate(code) ?? code;

    public sealed class OpenProperties : ScreenProperties
    {
        public HeroData? HeroData { get; set; }

        /// <summary>Not used by this popup.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
