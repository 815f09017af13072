using System.Globalization;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The fight scene of features that show one stage and go back to their own screen. A watched stage ends by
/// itself; a skipped one waits behind the black fade until the player closes its result (<see cref="EndStage"/>).
/// </summary>
public class SingleStageFightBehaviour : FightBaseBehaviour
{
    public const string RequestIdPrefix = "SingleStageFightBehaviour";

    /// <summary>Starts a stage: forgets the last one, resets the fighters, fills the view state and preloads; the start state is entered on a later frame.</summary>
    public void StartStage(int stage, int stageId, string stageTitle, string backgroundId, FightTeam leftFightTeam, FightTeam rightFightTeam, int fightOffsetId, UnitAnimatorType leftUnitsAnimatorType, UnitAnimatorType rightUnitsAnimatorType)
    {
        PrepareStage();
        leftFightTeam.ResetUnitData(Services.Definitions.SkillDefParser);
        rightFightTeam.ResetUnitData(Services.Definitions.SkillDefParser);
        Fill(stage, stageId, stageTitle, backgroundId, leftFightTeam, rightFightTeam, fightOffsetId, leftUnitsAnimatorType, rightUnitsAnimatorType);
        PreloadAssetsAndStartFight(RequestIdPrefix + stageId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Loads a stage's art ahead of <see cref="StartStage"/> without starting anything.</summary>
    public void PreloadStage(int stage, int stageId, string stageTitle, string backgroundId, FightTeam leftFightTeam, FightTeam rightFightTeam, int fightOffsetId, UnitAnimatorType leftUnitsAnimatorType, UnitAnimatorType rightUnitsAnimatorType, Action? callback)
    {
        PrepareStage();
        Fill(stage, stageId, stageTitle, backgroundId, leftFightTeam, rightFightTeam, fightOffsetId, leftUnitsAnimatorType, rightUnitsAnimatorType);
        PreloadAssets(() => callback?.Invoke(), RequestIdPrefix + stageId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Finishes a stage that waits for the player; ignored in any other state.</summary>
    public void EndStage()
    {
        if (StateMachine.GetCurrentState() is FightState.SingleStageWon or FightState.SingleStageLost)
        {
            StateMachine.ApplyTransition(FightStateEvent.StageFinishedByUser);
        }
    }

    /// <summary>Runs when the stage has ended; subclasses of the tools override it.</summary>
    public virtual void OnStageFinished(StageEndedEvent evt)
    {
    }

    protected override FightBehaviourStateMachine CreateStateMachine()
    {
        var machine = base.CreateStateMachine();
        machine.AddState(FightState.SingleStageWon, new SingleStageWonState());
        machine.AddState(FightState.SingleStageLost, new SingleStageLostState());
        machine.RemoveTransition(FightState.StageWonInstant, FightStateEvent.StageWonCompleted);
        machine.RemoveTransition(FightState.StageLostInstant, FightStateEvent.StageLostCompleted);
        machine.AddTransition(FightState.StageWonInstant, FightStateEvent.StageWonCompleted, FightState.SingleStageWon);
        machine.AddTransition(FightState.StageLostInstant, FightStateEvent.StageLostCompleted, FightState.SingleStageLost);
        machine.AddTransition(FightState.SingleStageWon, FightStateEvent.StageFinishedByUser, FightState.FadeOut);
        machine.AddTransition(FightState.SingleStageLost, FightStateEvent.StageFinishedByUser, FightState.FadeOut);
        return machine;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        Services.Events.Register<StageEndedEvent>(OnStageEnded);
        Services.Events.Register<EndSingleStageRequestedEvent>(OnEndSingleStageRequested);
        Services.Events.Register<OnPopupCloseStartedEvent>(OnPopupCloseStarted);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        Services.Events.Unregister<StageEndedEvent>(OnStageEnded);
        Services.Events.Unregister<EndSingleStageRequestedEvent>(OnEndSingleStageRequested);
        Services.Events.Unregister<OnPopupCloseStartedEvent>(OnPopupCloseStarted);
    }

    private void Fill(int stage, int stageId, string stageTitle, string backgroundId, FightTeam left, FightTeam right, int fightOffsetId, UnitAnimatorType leftType, UnitAnimatorType rightType)
    {
        var data = FightViewDataProvider;
        data.CurrentStage = stage;
        data.CurrentStageId = stageId;
        data.CurrentStageTitle = stageTitle;
        data.FightsOffsetId = fightOffsetId;
        data.BackgroundId = backgroundId;
        data.LeftFightTeam = left;
        data.RightFightTeam = right;
        data.LeftTeamAnimatorType = leftType;
        data.RightTeamAnimatorType = rightType;
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            OnStageFinished(evt);
        }
    }

    private void OnEndSingleStageRequested(EndSingleStageRequestedEvent evt)
    {
        if (evt.FightLoop == FightLoop)
        {
            EndStage();
        }
    }

    /// <summary>Closing a victory or defeat popup ends a waiting stage, whichever feature opened the popup.</summary>
    private void OnPopupCloseStarted(OnPopupCloseStartedEvent evt)
    {
        if (evt.PopupId == Popup.Victory || evt.PopupId == Popup.Defeat)
        {
            EndStage();
        }
    }
}
