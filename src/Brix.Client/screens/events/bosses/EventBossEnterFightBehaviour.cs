using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// Presents the boss of a boss or world-boss event (portrait, name, level, skills) and leads into the squad selection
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

    public Image? BossPortrait { get; set; }

    public Label? SkillsText { get; set; }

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
        if (BossPortrait != null)
        {
            BossPortrait.Sprite = new ScreenKit(Owner.Scene.Host).Sprite("icons/portraits", hero.icon) ?? BossPortrait.Sprite;
        }

        var skills = boss.Skills.Where(s => s.show_in_ui).ToList();
        skills.Sort(SortByLevel);
        SkillsText.PutText(string.Join("\n", skills.Select(s => TranslateName(s.name))));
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

    public static EventBossEnterFightBehaviour Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<EventBossEnterFightBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 760));
        window.Centre(new Vector2(1100, 760));
        animator.Content = window;
        popup.BossName = kit.Header(window, string.Empty);
        kit.CloseButton(window, () => { }).Bind<EventBossEnterFightBehaviour>(p => p.OnCloseButtonClicked());
        var boss = new SceneObject("Boss", window, rect: true).At(new Vector2(0, 0.5f), new Vector2(440, 500), new Vector2(60, 10));
        kit.Picture(boss, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        popup.BossPortrait = kit.Icon(boss, "BossPortrait", null, new Vector2(300, 300));
        popup.BossPortrait.Owner.Centre(new Vector2(300, 300), new Vector2(0, 40));
        popup.BossLevel = kit.Title(new SceneObject("BossLevel", boss, rect: true).Bottom(new Vector2(400, 70), up: 30), string.Empty, 36, ScreenKit.TextGold);
        var side = new SceneObject("Skills", window, rect: true).At(new Vector2(1, 0.5f), new Vector2(520, 500), new Vector2(-60, 10));
        kit.Picture(side, kit.Widget("PanelInsetDark"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Caption", side, rect: true).Top(new Vector2(480, 70), down: 20), popup.Translate("EVT071") ?? "Skills", 34, ScreenKit.TextGold);
        popup.SkillsText = kit.Paragraph(new SceneObject("List", side, rect: true).Fill(30, 30, 30, 100), "SkillsText", string.Empty, new Vector2(460, 360), 30);
        popup.SelectSquadButton = kit.Button(window, "SelectSquadButton", popup.Translate("EVT068") ?? "Enter fight", ScreenKit.ButtonColour.Green, new Vector2(420, 100));
        popup.SelectSquadButton.Owner.Bottom(new Vector2(420, 100), up: 30);
        popup.SelectSquadButton.Bind<EventBossEnterFightBehaviour>(p => p.OnSelectSquad());
        return popup;
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public EventDefData? EventDefData { get; set; }
    }

    /// <summary>Raised on the presentation bus with the filled slots of the chosen squad.</summary>
    public sealed record OnEventBossSquadSelectedEvent(SquadSlotData[] SquadSlotData, bool Skip) : IEvent;
}
