using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// A popup that plays one stage on a fight scene of its own (the dungeon, arena, boss event and guild boss fights):
/// it finds that scene when it first opens, hears the stage end and the result popups close, and starts the
/// stage's view with a fixed seed. What a stage's end and a closed result lead to stays each popup's own.
/// </summary>
public abstract class StageFightPopupBehaviour<TProperties> : PopupBehaviour<TProperties>
    where TProperties : ScreenProperties, new()
{
    protected override bool IsFromPrefab => true;

    /// <summary>Finds (loading when needed) the fight scene that plays this popup's stages.</summary>
    public Func<SingleStageFightBehaviour?>? FightBehaviourSource { get; set; }

    public SingleStageFightBehaviour? FightBehaviour { get; private set; }

    /// <summary>Whether the fight scene found on the first opening is hidden without raising its view events.</summary>
    protected virtual bool HideFoundSceneSilently => false;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        EventAggregator?.Register<StageWonEvent>(OnStageWon, HandlerPriority.Normal);
        EventAggregator?.Register<StageLostEvent>(OnStageLost, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        EventAggregator?.Unregister<StageWonEvent>(OnStageWon);
        EventAggregator?.Unregister<StageLostEvent>(OnStageLost);
    }

    /// <summary>The first opening finds the fight scene and hides it until a stage is shown.</summary>
    protected override void OnActivateStarted(TProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (FightBehaviour == null && FightBehaviourSource?.Invoke() is { } fight)
        {
            FightBehaviour = fight;
            fight.DeactivateView(HideFoundSceneSilently);
        }
    }

    /// <summary>A shown stage of <paramref name="loop"/> ended, won or lost; any fight scene's stage reaches here.</summary>
    protected abstract void OnStageEnded(FightLoop loop, bool won);

    /// <summary>Some popup finished closing; the popup decides whether it was its result.</summary>
    protected abstract void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e);

    /// <summary>Empties the fight scene of the last stage: its fights, its view data and both sides' teams.</summary>
    protected void ClearLastStage()
    {
        var fight = FightBehaviour;
        fight?.FightComponent?.ClearLastFight();
        fight?.FightViewDataProvider.Reset();
        fight?.FightComponent?.ClearTeamLists();
    }

    /// <summary>
    /// Shows the stage just started on <paramref name="fight"/>, replayed from <paramref name="seed"/>: the winners
    /// cheer; <paramref name="more"/> sets what else the popup wants of the view before it shows.
    /// </summary>
    protected static void ShowStage(SingleStageFightBehaviour fight, int seed, Action<FightViewDataProvider>? more = null)
    {
        ArgumentNullException.ThrowIfNull(fight);
        var data = fight.FightViewDataProvider;
        data.StageSeed = seed;
        data.StageSeedIsRandom = false;
        data.IsLeftTeamHappyOnWin = true;
        data.IsRightTeamHappyOnDefeat = true;
        more?.Invoke(data);
        fight.ActivateView();
    }

    private void OnStageWon(StageWonEvent e) => OnStageEnded(e.FightLoop, true);

    private void OnStageLost(StageLostEvent e) => OnStageEnded(e.FightLoop, false);
}
