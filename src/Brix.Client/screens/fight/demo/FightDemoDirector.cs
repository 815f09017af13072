using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Starts campaign stages on a single-stage scene, the next one after a win and the same one again after a
/// loss, and shows the result views. A squad change while a stage runs is kept for the next stage.
/// </summary>
public sealed class FightDemoDirector : Component
{
    private SingleStageFightBehaviour? _root;
    private string?[]? _pendingSquad;
    private string?[]? _squad;

    public FightDemoMode Mode { get; set; }

    public VictoryView Victory { get; set; } = null!;

    public FightStatsView Stats { get; set; } = null!;

    public DefeatView Defeat { get; set; } = null!;

    public int StagesStarted { get; private set; }

    public CampaignDemoStage? Current { get; private set; }

    /// <summary>The squad places the next stage starts with.</summary>
    public IReadOnlyList<string?> Squad => _pendingSquad ?? _squad ?? CampaignDemoStage.StartSquad(Root.Services.Definitions);

    public SingleStageFightBehaviour Root => _root ?? throw new InvalidOperationException("the demo has not begun");

    public void Begin(SingleStageFightBehaviour root, int stageId)
    {
        _root = root;
        var events = root.Services.Events;
        events.Register<StageEndedEvent>(OnStageEnded);
        events.Register<StageWonEvent>(OnStageWon);
        events.Register<StageLostEvent>(OnStageLost);
        Victory.Claimed += _ => Victory.Hide();
        Victory.StatsRequested += () => ShowStats(true);
        Defeat.Closed += Defeat.Hide;
        Defeat.StatsRequested += () => ShowStats(false);
        Stats.Closed += Stats.Hide;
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
        Victory.Hide();
        Defeat.Hide();
        Stats.Hide();
        root.StartStage(1, stageId, stage.Title, stage.BackgroundId, stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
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
    }

    private void ShowStats(bool victory)
    {
        var root = Root;
        Stats.Show(victory, root.FightViewDataProvider.FightDatas, root.FightComponent!.LeftTeams, root.FightComponent.RightTeams);
    }

    private void OnStageWon(StageWonEvent evt)
    {
        if (evt.FightLoop != Root.FightLoop || Current == null)
        {
            return;
        }

        var row = Current.Row;
        var rewards = new List<VictoryReward>();
        if (row.currency_1_amount > 0)
        {
            rewards.Add(new VictoryReward(row.currency_1, row.currency_1_amount));
        }

        if (row.currency_2_amount > 0)
        {
            rewards.Add(new VictoryReward(row.currency_2, row.currency_2_amount));
        }

        Victory.Show(new VictoryPopupProperties
        {
            Rewards = rewards,
            FightsData = Root.FightViewDataProvider.FightDatas,
            LeftTeams = Root.FightComponent!.LeftTeams,
            RightTeams = Root.FightComponent.RightTeams,
            Loop = Root.FightLoop,
            ShowDoubleClaim = true,
            BubbleText = "Well fought! The road ahead is clear.",
        });
        if (Mode != FightDemoMode.Loop)
        {
            Root.Pause();
        }

        if (Mode == FightDemoMode.Statistics)
        {
            ShowStats(true);
        }
    }

    private void OnStageLost(StageLostEvent evt)
    {
        if (evt.FightLoop == Root.FightLoop)
        {
            Defeat.Show();
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (evt.FightLoop != Root.FightLoop || Current == null || Mode != FightDemoMode.Loop)
        {
            return;
        }

        var won = Root.FightViewDataProvider.LastStageWon;
        StartStage(won && Root.Services.Definitions.CampaignDefModel.GetDefinition(Current.StageId + 1, true, false) != null ? Current.StageId + 1 : Current.StageId);
    }
}
