using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Starts campaign stages on a single-stage scene, the next one after a win and the same one again after a
/// loss, and opens the result popups through the presentation. A squad change while a stage runs is kept for
/// the next stage.
/// </summary>
public sealed class FightDemoDirector : Component
{
    private SingleStageFightBehaviour? _root;
    private string?[]? _pendingSquad;
    private string?[]? _squad;

    public FightDemoMode Mode { get; set; }

    public int StagesStarted { get; private set; }

    public CampaignDemoStage? Current { get; private set; }

    /// <summary>The squad places the next stage starts with.</summary>
    public IReadOnlyList<string?> Squad => _pendingSquad ?? _squad ?? CampaignDemoStage.StartSquad(Root.Services.Definitions);

    public SingleStageFightBehaviour Root => _root ?? throw new InvalidOperationException("the demo has not begun");

    private PresentationContext Presentation => Root.Services.Presentation ?? throw new InvalidOperationException("the fight demo needs a presentation for its popups");

    public void Begin(SingleStageFightBehaviour root, int stageId)
    {
        _root = root;
        var events = root.Services.Events;
        events.Register<StageEndedEvent>(OnStageEnded);
        events.Register<StageWonEvent>(OnStageWon);
        events.Register<StageLostEvent>(OnStageLost);
        events.Register<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted);
        StartStage(stageId);
    }

    /// <summary>Seats another squad (places 1 to 9); a stage already running keeps its fighters and the change applies to the next stage.</summary>
    public void ChangeSquad(string?[] places) => _pendingSquad = places;

    public void StartStage(int stageId)
    {
        var root = Root;
        if (_pendingSquad != null)
        {
            _squad = _pendingSquad;
            _pendingSquad = null;
        }

        var stage = new CampaignDemoStage(root.Services.Definitions, stageId, FightDemoScene.FirstSeed + stageId, _squad);
        Current = stage;
        root.StartStage(1, stageId, root.Services.Translate("FGT027", stageId), stage.BackgroundId, stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        root.FightViewDataProvider.StageSeed = stage.Seed;
        root.FightViewDataProvider.StageSeedIsRandom = false;
        root.FightViewDataProvider.IsLeftTeamHappyOnWin = true;
        root.ActivateView();
        if (Mode != FightDemoMode.Loop)
        {
            // The stopped pages reach their result sooner.
            root.SetSpeed(3);
        }

        StagesStarted++;
    }

    protected override void OnDestroyed()
    {
        if (_root == null)
        {
            return;
        }

        var events = _root.Services.Events;
        events.Unregister<StageEndedEvent>(OnStageEnded);
        events.Unregister<StageWonEvent>(OnStageWon);
        events.Unregister<StageLostEvent>(OnStageLost);
        events.Unregister<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted);
    }

    private void OnStageWon(StageWonEvent evt)
    {
        if (evt.FightLoop != Root.FightLoop || Current == null)
        {
            return;
        }

        var presentation = Presentation;
        presentation.PopupModel.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
        {
            FromPrefab = true,
            Rewards = Current.Rewards(presentation.GameContext.RewardsModelReadOnly),
            FightsData = Root.FightViewDataProvider.FightDatas,
            LeftTeams = Root.FightComponent!.LeftTeams,
            RightTeams = Root.FightComponent.RightTeams,
            Loop = Root.FightLoop,
            ShowDoubleClaim = true,
            ButtonText = Root.Services.Translate("FGT040"),
        });
    }

    /// <summary>The stopped pages freeze the stage once their popup is fully open (a pause stops the popups' tweens too).</summary>
    private void OnPopupOpenCompleted(OnPopupOpenCompletedEvent evt)
    {
        if (Mode == FightDemoMode.Statistics && evt.PopupId == Popup.Victory
            && Presentation.PopupsInstancesList.GetInstance(Popup.Victory)?.GetComponent<VictoryBehaviour>() is { } victory)
        {
            victory.OpenStats();
        }
        else if ((Mode == FightDemoMode.Victory && evt.PopupId == Popup.Victory) || (Mode == FightDemoMode.Statistics && evt.PopupId == Popup.FightStats))
        {
            Root.Pause();
        }
    }

    private void OnStageLost(StageLostEvent evt)
    {
        if (evt.FightLoop == Root.FightLoop)
        {
            Presentation.PopupModel.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties
            {
                FromPrefab = true,
                FightsData = Root.FightViewDataProvider.FightDatas,
                LeftTeams = Root.FightComponent!.LeftTeams,
                RightTeams = Root.FightComponent.RightTeams,
            });
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (evt.FightLoop != Root.FightLoop || Current == null || Mode != FightDemoMode.Loop)
        {
            return;
        }

        // A watched stage ends by itself; its result popup goes with it.
        var popups = Presentation.PopupModel;
        popups.ClosePopup(Popup.FightStats);
        popups.ClosePopup(Popup.Victory);
        popups.ClosePopup(Popup.Defeat);
        var won = Root.FightViewDataProvider.LastStageWon;
        StartStage(won && Root.Services.Definitions.CampaignDefModel.GetDefinition(Current.StageId + 1, true, false) != null ? Current.StageId + 1 : Current.StageId);
    }
}
