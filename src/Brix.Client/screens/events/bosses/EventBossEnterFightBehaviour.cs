using System.Globalization;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// Presents the boss of a boss or world-boss event (animated figure, name, level, skills) and leads into the squad selection
/// priced with the event's entrance. The chosen squad and the skip choice go back to the open panel as an event.
/// </summary>
public sealed class EventBossEnterFightBehaviour : PopupBehaviour<EventBossEnterFightBehaviour.OpenProperties>
{
    [NotCopied] private ShowSquadSelectionProperties? _squadSelectionProperties;
    [NotCopied] private EventDefData? _eventDefData;
    [NotCopied] private FightTeam? _enemyFightTeam;

    public override PopupId PopupId => Popup.EventBossEnterFightPopup;

    protected override bool IsFromPrefab => true;

    public Label? BossName { get; set; }

    public Label? BossLevel { get; set; }

    /// <summary>The boss's animated figure.</summary>
    public Heroes.HeroUIContainer? HeroUiContainer { get; set; }

    /// <summary>The rows the boss's shown skills fill in order; rows beyond them hide.</summary>
    public List<Heroes.SkillRowBehaviour> HeroSkillRows { get; } = new();

    /// <summary>Where the skill icons take their pictures from.</summary>
    public App.Assets.SimpleAssetModel? Assets { get; set; }

    public TextButtonElement? SelectSquadButton { get; set; }

    public FightTeam? EnemyFightTeam => _enemyFightTeam;

    public ShowSquadSelectionProperties? SquadSelectionProperties => _squadSelectionProperties;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Lower required level first; equal levels keep their order.</summary>
    public static int SortByLevel(SkillDefData a, SkillDefData b) => a.level_required.CompareTo(b.level_required);

    public void OnSelectSquad()
    {
        if (_eventDefData == null || _squadSelectionProperties is not { } properties || Game is not { } game)
        {
            return;
        }

        var entrance = game.DefinitionsModel.EntranceDefModel.GetDefinition(_eventDefData.entrance_id, false, true)!;
        FightSquadChoice.Prepare(properties, Price.CreatePrice(game.PriceModel, entrance.item_id, entrance.item_type, entrance.item_amount), game.SquadsModel.GetSquad("boss_event", null),
            game.HeroModel.PlayerHeroesReadOnly, OnSquadSelectionClosed, OnSquadSelectionSquadChosen);
        PresentationContext?.PopupModel.OpenPopup(Popup.SquadSelection, properties);
    }

    protected override void Init()
    {
        base.Init();
        _squadSelectionProperties = FightSquadChoice.Create((int)GetMainCameraDepth() + 1, FightLoop.BossEvent);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _eventDefData = properties?.EventDefData;
        if (_eventDefData == null || Game is not { } game)
        {
            return;
        }

        var definitions = game.DefinitionsModel;
        var row = EventsModel.BossFightOf(definitions, _eventDefData)
            ?? throw new InvalidOperationException("event " + _eventDefData.id + " has no boss fight");
        _enemyFightTeam = EventBossFight.Enemies(definitions, row, 1, 0);
        var boss = _enemyFightTeam.Squads[0].HeroDatas[0];
        var hero = boss.GetDefinition();
        BossName.PutText(TranslateName(hero.name));
        BossLevel.PutText(Translate("EVT070", boss.GetLevel()) ?? boss.GetLevel().ToString(CultureInfo.InvariantCulture));
        ShowFigure(boss as HeroData ?? game.HeroModel.CreateNewHeroData(hero.def_id, boss.GetLevel(), boss.GetStars()));
        var skills = boss.Skills.Where(s => s.show_in_ui).ToList();
        skills.Sort(SortByLevel);
        var depth = GetMainCameraDepth() + 1;
        for (var i = 0; i < HeroSkillRows.Count; i++)
        {
            if (i < skills.Count)
            {
                HeroSkillRows[i].SetSkillData(skills[i], false, false, Assets, depth);
            }
            else
            {
                HeroSkillRows[i].Hide();
            }
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        HeroUiContainer?.HideHero();
    }

    // The boss plays its idle in its element look with the weapon it fights with.
    private void ShowFigure(HeroData? hero)
    {
        if (HeroUiContainer is not { } figure)
        {
            return;
        }

        figure.HideHero();
        figure.ShowHero(hero, false, UnitAnimatorType.Elemental, true, 0);
        figure.SetScale(figure.DefaultScale, 0);
    }

    private void OnSquadSelectionSquadChosen(SquadSlotData[] slots, bool skip) =>
        EventAggregator?.Trigger(new OnEventBossSquadSelectedEvent(FightSquadChoice.Filled(slots), skip));

    private void OnSquadSelectionClosed(PopupCloseType closeType)
    {
        if (closeType is PopupCloseType.Apply or PopupCloseType.Close)
        {
            OnCloseButtonClicked();
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public EventDefData? EventDefData { get; set; }
    }

    /// <summary>Raised on the presentation bus with the filled slots of the chosen squad.</summary>
    public sealed record OnEventBossSquadSelectedEvent(SquadSlotData[] SquadSlotData, bool Skip) : IEvent;
}
