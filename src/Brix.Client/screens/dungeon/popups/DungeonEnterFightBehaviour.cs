using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Presents a tapped dungeon stage: title and element header, its boss, the enemy power, the rewards of the first
/// win or of every win, and the entry to the squad selection (priced one ticket, heroic dungeons filtered to the
/// element that beats them). The chosen squad and the skip choice leave as <see cref="OnDungeonSquadSelectedEvent"/>.
/// </summary>
public sealed class DungeonEnterFightBehaviour : PopupBehaviour<DungeonEnterFightBehaviour.OpenProperties>
{
    [NotCopied] private readonly List<IRewardSlot> _rewardSlots = new();
    [NotCopied] private IDungeonDefData? _data;
    [NotCopied] private ShowSquadSelectionProperties? _squadSelectionProperties;
    [NotCopied] private FightTeam? _enemyFightTeam;

    public override PopupId PopupId => Popup.DungeonEnterFight;

    protected override bool IsFromPrefab => true;

    public SceneObject? FirstTimeRewardsParent { get; set; }

    public SceneObject? FirstRewardsContainer { get; set; }

    public SceneObject? RepeatedRewardsParent { get; set; }

    public SceneObject? RepeatedRewardsContainer { get; set; }

    public SceneObject? FirstTimeRepeatedRewardsParent { get; set; }

    /// <summary>The recurring currency of the stage and its special hero shard, as reward slots.</summary>
    public SceneObject? RecurringRewardsContainer { get; set; }

    public Label? TitleText { get; set; }

    public Label? SquadPowerValue { get; set; }

    public TextButtonElement? SelectSquadButton { get; set; }

    public TextButtonElement? LockedButton { get; set; }

    public Image? HeaderImage { get; set; }

    public IReadOnlyDictionary<ElementType, Brix.Engine.Rendering.Sprite?> Headers { get; set; } = new Dictionary<ElementType, Brix.Engine.Rendering.Sprite?>();

    /// <summary>The boss's card: figure, element, level, stars, name, skills and weapon.</summary>
    public BossCard? Card { get; set; }

    /// <summary>The boss's animated figure.</summary>
    public Heroes.HeroUIContainer? HeroUiContainer => Card?.HeroUiContainer;

    /// <summary>The hero the figure shows: the first boss, or the hero the stage's row presents.</summary>
    public HeroData? ShownBoss => Card?.ShownBoss;

    /// <summary>The enemy the card presents as the stage's fight fields it (its skills, stars and weapon); null when the team lacks it.</summary>
    public IHeroDataReadOnly? ShownFighter { get; private set; }

    public Image? ElementImage => Card?.ElementImage;

    public Label? BossLevel => Card?.BossLevel;

    public Label? HeroLongName => Card?.HeroLongName;

    public Heroes.StarsBehaviour? StarsBehaviour => Card?.StarsBehaviour;

    /// <summary>The boss weapon's special skill.</summary>
    public Heroes.SkillIconBehaviour? WeaponSkillIconBehaviour => Card?.WeaponSkillIconBehaviour;

    public Label? WeaponLongName => Card?.WeaponLongName;

    /// <summary>The boss weapon's panel, hidden for a boss without one.</summary>
    public SceneObject? WeaponPanel => Card?.WeaponPanel;

    /// <summary>Said in place of the skill icons of a boss without skills to show.</summary>
    public Label? NoSkillsText => Card?.NoSkillsText;

    /// <summary>The boss's skill icons, in their order in the popup.</summary>
    public IReadOnlyList<Heroes.SkillIconBehaviour> HeroSkillIcons => Card?.HeroSkillIcons ?? [];

    /// <summary>Where the skill icons take their pictures from.</summary>
    public App.Assets.SimpleAssetModel? Assets => Card?.Assets;

    public SceneObject? Popups { get; set; }

    public DungeonRandomElementalShardsPopupBehaviour? RandomShardsTooltipPopup { get; set; }

    public IDungeonDefData? Shown => _data;

    public FightTeam? EnemyFightTeam => _enemyFightTeam;

    public IReadOnlyList<IRewardSlot> RewardSlots => _rewardSlots;

    public ShowSquadSelectionProperties? SquadSelectionProperties => _squadSelectionProperties;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>The heroes that may fight a heroic dungeon of a type: the element that beats it.</summary>
    public static List<ElementType> ElementFilterFor(DungeonType type) => type switch
    {
        DungeonType.Fire => [ElementType.Water],
        DungeonType.Water => [ElementType.Metal],
        DungeonType.Metal => [ElementType.Fire],
        DungeonType.SunMoon => [ElementType.Sun, ElementType.Moon],
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no heroic filter for this dungeon type"),
    };

    /// <summary>The tooltip's title and description codes of the random shards of an element.</summary>
    public static (string Title, string Desc) ShardsTexts(ElementType element, int defId) => element switch
    {
        ElementType.Water => ("CSN176", "CSD155"),
        ElementType.Fire => ("CSN183", "CSD162"),
        ElementType.Metal => ("CSN182", "CSD161"),
        ElementType.Sun => ("CSN184", "CSD163"),
        ElementType.Moon => ("CSN185", "CSD164"),
        _ => throw new ArgumentOutOfRangeException(nameof(element), string.Format(CultureInfo.InvariantCulture, "Unknown element for dungeon id {0}", defId)),
    };

    /// <summary>The seed the stage picks its enemies with, so the team shown here is the team the fight meets.</summary>
    public static int EnemyPickSeed(IDungeonDefData stage) => stage.EnemyDefData.def_id;

    public void OnSelectSquad()
    {
        if (_data == null || _squadSelectionProperties is not { } properties || Game is not { } game || DefinitionsModel is not { } definitions)
        {
            return;
        }

        var row = definitions.DungeonTimesDefModel.GetDefinition(_data.DungeonTimesId, false, true)!;
        FightSquadChoice.Prepare(properties, Price.GetCurrencyPrice(game.DungeonModelReadOnly.GetTicketCurrency(row.is_heroic), 1), game.DungeonModelReadOnly.GetSquad(_data.DungeonTimesId),
            game.HeroModel.PlayerHeroesReadOnly, OnSquadSelectionClosed, OnSquadSelectionSquadChosen);
        if (row.is_heroic)
        {
            var filter = ElementFilterFor(row.DungeonType);
            properties.ElementFilter = filter;
            properties.AvailableHeroes = game.HeroModel.PlayerHeroesReadOnly.Where(h => filter.Contains(h.GetElement())).ToList();
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.SquadSelection, properties);
    }

    public void OnRandomShardsTooltipPopup()
    {
        if (_data == null)
        {
            return;
        }

        var (title, desc) = ShardsTexts(_data.Element, _data.EnemyDefData.def_id);
        HeroUiContainer?.Owner.SetActive(false);
        Popups?.SetActive(true);
        RandomShardsTooltipPopup?.Owner.SetActive(true);
        RandomShardsTooltipPopup?.SetData(Translate(title) ?? title, Translate(desc) ?? desc);
    }

    public void OnClosePopups()
    {
        HeroUiContainer?.Owner.SetActive(true);
        Popups?.SetActive(false);
        RandomShardsTooltipPopup?.Owner.SetActive(false);
    }

    protected override void Init()
    {
        base.Init();
        _squadSelectionProperties = FightSquadChoice.Create((int)GetMainCameraDepth() + 1);
        Popups?.SetActive(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<DungeonModel.ExpiredDungeonEvent>(OnExpiredDungeon);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Popups?.SetActive(false);
        _data = properties?.Data;
        if (_data == null || Game is not { } game || DefinitionsModel is not { } definitions)
        {
            return;
        }

        TitleText.PutText(_data.Bonus ? Translate("BLD142") : Translate("BLD141", _data.Order));
        if (_squadSelectionProperties != null)
        {
            _squadSelectionProperties.FightLoop = properties!.FightLoop;
        }

        if (!Headers.TryGetValue(_data.Element, out var header))
        {
            throw new ArgumentOutOfRangeException(nameof(properties), _data.Element, "no header for this element");
        }

        if (HeaderImage != null)
        {
            HeaderImage.Sprite = header;
        }

        ReturnRewardSlots();
        var model = game.DungeonModelReadOnly;
        var state = model.GetDungeonStageState(_data);
        _enemyFightTeam = GameFightUtils.GetEnemies(_data.EnemyDefData, definitions, GameFightUtils.CreateEnemyPickRandom(EnemyPickSeed(_data)));
        var firstTime = _data.Bonus || state != DungeonStageState.Beaten;
        FirstTimeRewardsParent?.SetActive(firstTime);
        RepeatedRewardsParent?.SetActive(!firstTime);
        foreach (var reward in model.GetOneTimeRewards(_data.EnemyDefData))
        {
            AddSlot(firstTime ? FirstRewardsContainer : RepeatedRewardsContainer, reward, !firstTime);
        }

        DrawRecurringRewards(definitions);
        SquadPowerValue.PutText(NumberFormatter.ToFormattedString(_enemyFightTeam?.Power ?? 0));
        DrawBoss(definitions);
        var beatenBonus = _data.Bonus && state == DungeonStageState.Beaten;
        LockedButton?.Owner.SetActive(beatenBonus);
        SelectSquadButton?.Owner.SetActive(!beatenBonus);
        if (!beatenBonus)
        {
            if (model.GetRemainingSeconds(_data.DungeonTimesId) <= 0)
            {
                LockForTime();
            }
            else
            {
                SelectSquadButton?.Unlock(LockType.Time);
            }
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ReturnRewardSlots();
        Card?.HideFigure();
    }

    private void DrawRecurringRewards(DefinitionsModel definitions)
    {
        if (_data == null)
        {
            return;
        }

        FirstTimeRepeatedRewardsParent?.SetActive(!_data.Bonus);
        if (_data.Bonus)
        {
            return;
        }

        var currency = definitions.CurrencyDefModel.GetDefinition(_data.EnemyDefData.currency_1, false, false);
        if (currency != null)
        {
            AddSlot(RecurringRewardsContainer, new Reward(RewardType.Currencies, currency.def_id, _data.EnemyDefData.currency_1_amount), false);
        }

        if (!string.IsNullOrEmpty(_data.SpecialHeroUI) && definitions.ShardsDefModel.GetDefinition(_data.SpecialHeroUI, false, false) is { } shard)
        {
            AddSlot(RecurringRewardsContainer, new Reward(RewardType.Shards, shard.def_id, 1), false);
        }
    }

    private void DrawBoss(DefinitionsModel definitions)
    {
        // A stage without a boss presents the hero its row names when the fight fields it, else the first enemy the
        // fight fields, so the card never shows a hero the player will not meet.
        var showed = _data?.EnemyDefData.showed_hero ?? string.Empty;
        var fighters = _enemyFightTeam?.Squads.SelectMany(s => s.HeroDatas).ToList() ?? [];
        var boss = _enemyFightTeam?.BossHeroes.FirstOrDefault() ?? fighters.Find(h => h.DefId == showed) ?? fighters.FirstOrDefault();
        ShownFighter = boss;
        var row = boss?.GetDefinition() ?? definitions.HeroDefModel.GetDefinition(_data?.EnemyDefData.showed_hero ?? string.Empty, true, false);
        var level = _data!.EnemyDefData.enemy_level;
        var figure = row == null ? null : boss as HeroData ?? Game?.HeroModel.CreateNewHeroData(row.def_id, level, row.stars);
        Card?.Show(row, boss, figure, level, GetMainCameraDepth() + 1);
    }

    private void AddSlot(SceneObject? container, Reward reward, bool selected)
    {
        if (container != null && PresentationContext?.RewardIconModel.CreateRewardSlot(container, reward, PopupId, selected) is { } slot)
        {
            _rewardSlots.Add(slot);
        }
    }

    private void ReturnRewardSlots()
    {
        foreach (var slot in _rewardSlots)
        {
            slot.ReturnToPool();
        }

        _rewardSlots.Clear();
    }

    private void LockForTime() => SelectSquadButton?.Lock(LockType.Time, Translate("BLD146"), false, null);

    private void OnExpiredDungeon(DungeonModel.ExpiredDungeonEvent evt) => LockForTime();

    private void OnSquadSelectionClosed(PopupCloseType closeType)
    {
        if (closeType is PopupCloseType.Apply or PopupCloseType.Close)
        {
            DeactivateView(false);
        }
    }

    private void OnSquadSelectionSquadChosen(SquadSlotData[] slots, bool skip)
    {
        if (_data != null)
        {
            EventAggregator?.Trigger(new OnDungeonSquadSelectedEvent(_data, FightSquadChoice.Filled(slots), skip));
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public IDungeonDefData? Data { get; set; }

        public FightLoop FightLoop { get; set; }
    }

    public sealed record OnDungeonSquadSelectedEvent(IDungeonDefData Data, SquadSlotData[] SquadSlotData, bool Skip) : IEvent;
}
