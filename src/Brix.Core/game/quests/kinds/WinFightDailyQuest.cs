namespace QuillMoor.Game;

/// <summary>
/// Counts tower floors won (target Tower). Arena fights won (target Arena) count once the arena's model raises
/// its event; the game state has no arena model yet.
/// </summary>
public sealed class WinFightDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<TowerModel.OnTowerFloorWonEvent>(OnTowerFloorWon);

    private void OnTowerFloorWon(TowerModel.OnTowerFloorWonEvent evt)
    {
        if (Target == QuestTarget.Tower)
        {
            AddCompletedCount(1);
        }
    }
}
