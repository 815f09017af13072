using Brix.Client.Screens.City;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// The current guild boss before an attack: its card (figure, element, level, stars, skills, weapon and names, as the
/// dungeon shows its bosses), remaining hit points, power, the fixed rewards and, behind the bonus button, every bonus
/// reward it can give. Selecting the squad costs one guild dungeon ticket per fight.
/// </summary>
public sealed class GuildDungeonEnterFightBehaviour : PopupBehaviour<GuildDungeonEnterFightBehaviour.OpenProperties>
{
    private readonly List<IRewardIcon> _rewardSlots = new();
    private readonly List<IRewardIcon> _bonusSlots = new();
    private GuildDungeonDefData? _data;
    private ShowSquadSelectionProperties? _selection;

    public override PopupId PopupId => Popup.GuildDungeonEnterFight;

    public Label? TitleText { get; set; }

    public SceneObject? HpFill { get; set; }

    public Label? HpSliderText { get; set; }

    public Label? SquadPowerValue { get; set; }

    /// <summary>The boss's card: figure, element, level, stars, names, skills and weapon skill.</summary>
    public Dungeon.BossCard? Card { get; set; }

    public Label? BossLevel => Card?.BossLevel;

    /// <summary>The enemy the card presents as the fight fields it.</summary>
    public IHeroDataReadOnly? ShownBoss { get; private set; }

    public SceneObject? RewardsContainer { get; set; }

    public SceneObject? Popups { get; set; }

    public SceneObject? TooltipRewardsContainer { get; set; }

    public ShowSquadSelectionProperties? SquadSelection => _selection;

    /// <summary>The remaining hit points the bar shows, never below 1.</summary>
    public long RemainingHp { get; private set; }

    public sealed record OnDungeonSquadSelectedEvent(GuildDungeonDefData Data, SquadSlotData[] SquadSlotData, bool Skip) : IEvent;

    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Popups?.SetActive(false);
        _data = properties?.Data;
        if (_data is not { } row || CityGame.Of(this) is not { } game || PresentationContext is not { } presentation)
        {
            return;
        }

        TitleText.Put(Translate("GLD144", row.order));
        FightPopupRewards.Dispose(_rewardSlots);
        if (RewardsContainer != null)
        {
            foreach (var reward in game.GuildModel.GetDungeonRewards(row))
            {
                if (presentation.RewardIconModel.CreateRewardSlot(RewardsContainer, reward, PopupId, false) is { } slot)
                {
                    _rewardSlots.Add(slot);
                }
            }
        }

        var enemies = GameFightUtils.GetEnemies(row, game.DefinitionsModel, new MRandom(row.def_id), 1f);
        SquadPowerValue.Put(Translate("GLD331", NumberFormatter.ToFormattedString(enemies?.Power ?? 0)));
        ShownBoss = enemies?.BossHeroes.FirstOrDefault() ?? enemies?.Squads.SelectMany(s => s.HeroDatas).FirstOrDefault();
        var hero = ShownBoss?.GetDefinition();
        var figure = hero == null ? null : ShownBoss as HeroData ?? game.HeroModel.CreateNewHeroData(hero.def_id, ShownBoss!.GetLevel(), ShownBoss.GetStars());
        Card?.Show(hero, ShownBoss, figure, row.enemy_level, GetMainCameraDepth() + 1);
        var total = (long)row.cummulative_enemy_hp;
        var damage = GuildOnline.Of(this)?.MyGuildModel.GetCurrentDungeonBossDamage() ?? 0;
        RemainingHp = Math.Max(1, total - damage);
        if (HpFill != null)
        {
            GuildWidgets.SetBar(HpFill, total <= 0 ? 1 : (double)RemainingHp / total);
        }

        HpSliderText.Put(NumberFormatter.ToFormattedString(RemainingHp) + " / " + NumberFormatter.ToFormattedString(total));
    }

    protected override void OnDeactivateCompleted()
    {
        Card?.HideFigure();
        base.OnDeactivateCompleted();
    }

    protected override void OnDeactivateStarted()
    {
        FightPopupRewards.Dispose(_rewardSlots);
        FightPopupRewards.Dispose(_bonusSlots);
        base.OnDeactivateStarted();
    }

    /// <summary>What one attack costs.</summary>
    public static Price Ticket => Price.GetCurrencyPrice(GameCurrencyId.GuildDungeonTicket, 1);

    /// <summary>Opens the squad selection on the guild dungeon squad, with fight buttons that cost one ticket.</summary>
    public void OnSelectSquadClicked()
    {
        if (CityGame.Of(this) is not { } game || _data == null)
        {
            return;
        }

        // Without a ticket the attack could not be paid: the ticket purchase opens instead of the squad.
        if (!game.PriceModelReadOnly.CheckAmount(Ticket))
        {
            PresentationContext?.CurrencyShops?.OpenBuyTickets(GameCurrencyId.GuildDungeonTicket, EntranceId.GuildDungeon);
            return;
        }

        _selection ??= new ShowSquadSelectionProperties();
        _selection.SignalClosed.RemoveAll();
        _selection.SignalSquadChosen.RemoveAll();
        _selection.ReportChangeOnClose = false;
        _selection.ShowWarningText = false;
        _selection.FightLoop = FightLoop.GuildDungeon;
        _selection.ShowFightButtons = ButtonsType.FightWithCost;
        _selection.Price = Ticket;
        _selection.EntranceDefId = EntranceId.GuildDungeon;
        _selection.ShowMarketIfNotEnoughResources = true;
        _selection.Squad = game.GuildModel.Squad;
        _selection.DisableSkipButton = false;
        _selection.AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly;
        _selection.SignalClosed.AddOnce(OnSelectionClosed);
        _selection.SignalSquadChosen.AddOnce(OnSquadChosen);
        PresentationContext?.PopupModel.OpenPopup(Popup.SquadSelection, _selection);
    }

    /// <summary>Only the filled slots go on, in their order.</summary>
    public void OnSquadChosen(SquadSlotData[] slots, bool skip)
    {
        if (_data is { } row)
        {
            EventAggregator?.Trigger(new OnDungeonSquadSelectedEvent(row, slots.Where(s => s.HeroInstId != 0).ToArray(), skip));
        }
    }

    public void OnBonusClicked()
    {
        if (_data is not { } row || CityGame.Of(this) is not { } game || PresentationContext is not { } presentation || TooltipRewardsContainer == null)
        {
            return;
        }

        // The figure draws over the interface, so it steps aside while the tooltip is open.
        Card?.HeroUiContainer?.Owner.SetActive(false);
        Popups?.SetActive(true);
        FightPopupRewards.Dispose(_bonusSlots);
        FightPopupRewards.Create(presentation, TooltipRewardsContainer, game.GuildModel.GetDungeonAllBonusRewards(row), 1, Popup.None, _bonusSlots);
    }

    public void OnCloseTooltipClicked()
    {
        Popups?.SetActive(false);
        Card?.HeroUiContainer?.Owner.SetActive(true);
    }

    /// <summary>The bonus rewards the tooltip shows now.</summary>
    public IReadOnlyList<IRewardIcon> BonusIcons => _bonusSlots;

    private void OnSelectionClosed(PopupCloseType type)
    {
        if (type is PopupCloseType.Apply or PopupCloseType.Close)
        {
            OnCloseButtonClicked();
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public GuildDungeonDefData? Data { get; set; }

        public FightLoop FightLoop { get; set; }
    }
}
