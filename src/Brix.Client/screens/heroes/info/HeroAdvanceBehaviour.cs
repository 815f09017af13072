using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>What an advance gives (the level cap before and after, power and stats) and its price; it issues the advance.</summary>
public sealed class HeroAdvanceBehaviour : PopupBehaviour<HeroAdvanceBehaviour.OpenProperties>
{
    [Brix.Engine.Core.NotCopied] private HeroData? _heroData;

    public Label? LevelCapFromText { get; set; }

    public Label? LevelCapToText { get; set; }

    public Label? LevelValueText { get; set; }

    public Label? PowerText { get; set; }

    public Label? PowerRiseText { get; set; }

    public HeroStatsWidget? HeroStatsWidget { get; set; }

    public PriceListWidget? Price { get; set; }

    public HeroIcon? HeroIcon { get; set; }

    public PriceButtonElement? AdvanceButton { get; set; }

    public override PopupId PopupId => Popup.HeroAdvance;

    protected override bool IsFromPrefab => true;

    /// <summary>Adds the advance and closes; the callers open the popup only while the hero can advance.</summary>
    public void OnAdvanceClicked()
    {
        if (_heroData != null)
        {
            AddCommand(new AdvanceHeroCommandInputData { HeroInstId = _heroData.InstId });
        }

        OnCloseButtonClicked();
    }

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        AdvanceButton?.OnClickEvent.AddListener(OnAdvanceClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _heroData = properties?.HeroData;
        if (_heroData is not { } hero || GameContext is not GameContext game)
        {
            return;
        }

        HeroStatsWidget?.Draw(hero);
        LevelValueText?.Text = Number(hero.GetLevel());
        LevelCapFromText?.Text = Number(hero.MaxLevel);
        var next = game.DefinitionsModel.HeroAdvancingDefModel.GetDefinition(hero.GetLevel() + 1, false, hero.GetStars(), true);
        LevelCapToText?.Text = next != null ? Number(next.max_level) : string.Empty;
        HeroIcon?.SetHeroData(hero, default, false, null, string.Empty, false);
        PowerText?.Text = NumberFormatter.ToFormattedString(hero.Power);
        // The hero keeps its level: what it gains is the next bracket at this level, not a level more.
        PowerRiseText?.Text = NumberFormatter.ToFormattedString(game.HeroModel.GetPowerAfterAdvance(hero.InstId));
        var price = game.HeroModel.GetAdvancePrice(hero.InstId);
        Price?.DrawPrice(price);
        AdvanceButton?.DrawPrice(price, false);
        Owner.SetActive(true);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    public sealed class OpenProperties : ScreenProperties
    {
        public HeroData? HeroData { get; set; }
    }
}
