using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The scripted first fight of a new player: both sides come from the first "IntroFight" row, the player seats the
/// one offered hero through the squad selection, and the stage then starts with the row's fixed seed. Pauses,
/// pointers, speech and the way out are tutorial steps.
/// </summary>
public sealed class IntroBehaviour : LoopBehaviour<ScreenProperties>
{
    public const string BackgroundId = "BgApocalypse";
    public const string SquadButtonName = "SquadButton";

    private ShowSquadSelectionProperties? _squadSelectionProperties;
    private IntroFightDefData? _introFightDefData;
    private FightTeam? _playerFightTeam;
    private FightTeam? _enemyFightTeam;

    public override CoreLoop LoopId => CoreLoop.IntroFight;

    /// <summary>Builds the fight scene once the game is ready; the scene sets it.</summary>
    public Func<PresentationContext, SingleStageFightBehaviour>? FightFactory { get; set; }

    public SingleStageFightBehaviour? FightBehaviour { get; private set; }

    public ButtonElement? SquadButton { get; set; }

    public bool StageStarted { get; private set; }

    public FightTeam? PlayerFightTeam => _playerFightTeam;

    public ShowSquadSelectionProperties? SquadSelectionProperties => _squadSelectionProperties;

    /// <summary>Opens the squad selection offering only the pool hero.</summary>
    public void OnSquadClicked() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.SquadSelection, _squadSelectionProperties, null, true);

    protected override void Init()
    {
        OnScreenConsole.AddText("IntroBehaviour OnGameContextReady");
        base.Init();
        var context = PresentationContext!;
        var game = (GameContext)context.GameContext;
        game.TutorialModel.EnsureIntroFightSquads();
        var tutorial = game.TutorialModelReadOnly;
        var definitions = game.DefinitionsModel;
        _introFightDefData = definitions.IntroFightDefModel.GetDefinitions()[0];
        FightBehaviour = FightFactory?.Invoke(context);
        var chosen = new Signal<SquadSlotData[], bool>();
        chosen.AddOnce(OnIntroSquadFinalized);
        _squadSelectionProperties = new ShowSquadSelectionProperties
        {
            ReportChangeOnClose = false,
            ShowWarningText = false,
            AvailableHeroes = tutorial.IntroFightHeroToEquip is { } pool ? [pool] : [],
            HideSlotLocks = true,
            SignalSquadChosen = chosen,
            Squad = tutorial.IntroSquad,
            FightLoop = FightLoop.Campaign,
            CameraDepth = (int)GetMainCameraDepth() + 1,
        };
        _playerFightTeam = IntroFightTeams.PlayerTeam(definitions, _introFightDefData, tutorial);
        _enemyFightTeam = IntroFightTeams.EnemyTeam(definitions, _introFightDefData);
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        if (FightBehaviour != null && _introFightDefData is { } row)
        {
            FightBehaviour.PreloadStage(row.def_id, row.def_id, Title(row), row.backgrounds, _playerFightTeam!, _enemyFightTeam!, row.fights_offsets_id,
                UnitAnimatorType.Normal, UnitAnimatorType.MindControlled, null);
        }
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (FightBehaviour == null)
        {
            return;
        }

        FightBehaviour.ActivateView();
        EventAggregator?.Trigger(new ShowFightBackgroundRequestedEvent(FightLoop.IntroFight, BackgroundId));
        EventAggregator?.Trigger(new BlackFade.BlackFadeRequestedEvent(FightLoop.IntroFight, true, 0, 1, 0));
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        FightBehaviour?.DeactivateView(false);
    }

    private void OnIntroSquadFinalized(SquadSlotData[] slots, bool skip)
    {
        if (FightBehaviour == null || _introFightDefData is not { } row || StageStarted)
        {
            return;
        }

        StageStarted = true;
        SquadButton?.Owner.SetActive(false);
        FightBehaviour.StartStage(row.def_id, row.def_id, Title(row), row.backgrounds, _playerFightTeam!, _enemyFightTeam!, row.fights_offsets_id,
            UnitAnimatorType.Normal, UnitAnimatorType.MindControlled);
        FightBehaviour.FightViewDataProvider.StageSeed = row.seed;
        FightBehaviour.FightViewDataProvider.StageSeedIsRandom = false;
    }

    // Named by its campaign stage, as the map and the campaign fight name it; the row's id is only a sheet key.
    private string Title(IntroFightDefData row) => (Translate("BLD021") ?? "Stage") + " " + row.def_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
