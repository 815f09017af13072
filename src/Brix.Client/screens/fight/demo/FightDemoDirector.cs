using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>Starts campaign stages on a single-stage scene, the next one after a win and the same one again after a loss.</summary>
public sealed class FightDemoDirector : Component
{
    private SingleStageFightBehaviour? _root;

    public int StagesStarted { get; private set; }

    public CampaignDemoStage? Current { get; private set; }

    public SingleStageFightBehaviour Root => _root ?? throw new InvalidOperationException("the demo has not begun");

    public void Begin(SingleStageFightBehaviour root, int stageId)
    {
        _root = root;
        root.Services.Events.Register<StageEndedEvent>(OnStageEnded);
        StartStage(stageId);
    }

    public void StartStage(int stageId)
    {
        var root = Root;
        var stage = new CampaignDemoStage(root.Services.Definitions, stageId, FightDemoScene.FirstSeed + stageId);
        Current = stage;
        root.StartStage(1, stageId, stage.Title, stage.BackgroundId, stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        root.FightViewDataProvider.StageSeed = stage.Seed;
        root.FightViewDataProvider.StageSeedIsRandom = false;
        root.FightViewDataProvider.IsLeftTeamHappyOnWin = true;
        root.ActivateView();
        StagesStarted++;
    }

    protected override void OnDestroyed() => _root?.Services.Events.Unregister<StageEndedEvent>(OnStageEnded);

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (evt.FightLoop != Root.FightLoop || Current == null)
        {
            return;
        }

        var won = Root.FightViewDataProvider.LastStageWon;
        StartStage(won && Root.Services.Definitions.CampaignDefModel.GetDefinition(Current.StageId + 1, true, false) != null ? Current.StageId + 1 : Current.StageId);
    }
}
