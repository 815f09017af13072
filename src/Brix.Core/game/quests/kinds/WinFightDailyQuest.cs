/*
 * Counts wins in one of two modes. Both events are subscribed whatever the target is, and each
 * handler checks the target itself, so a win in the other mode is dropped without a warning.
 */
namespace QuillMoor.Game;

/// <summary>
/// Counts tower floors won (target Tower) and arena fights won (target Arena).
/// </summary>
public sealed class WinFightDailyQuest : DailyQuest
{
    public override void RegisterEvents()
    {
        EventAggregatorGame.Register<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon);
        EventAggregatorGame.Register<ArenaModel.OnArenaFightWonEvent>(OnArenaFightWon);
    }

    public override void UnregisterEvents()
    {
        // Both handlers must be removed here, matching RegisterEvents, or a retired quest would go
        // on receiving wins.
        EventAggregatorGame.Unregister<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon);
        EventAggregatorGame.Unregister<ArenaModel.OnArenaFightWonEvent>(OnArenaFightWon);
    }

    private void OnArenaFightWon(ArenaModel.OnArenaFightWonEvent evt)
    {
        if (Target == QuestTarget.Arena)
        {
            AddCompletedCount(1);
        }
    }

    private void OnTowerFloorWon(TowerModel.OnTowerFloorWonEvent evt)
    {
        if (Target == QuestTarget.Tower)
        {
            AddCompletedCount(1);
        }
    }
}
