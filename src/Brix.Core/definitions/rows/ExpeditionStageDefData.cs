namespace QuillMoor.Game;

/// <summary>
/// A row of the sheet "ExpeditionStages": the fight of one node kind ("Enemy", "EliteEnemy" or "Boss") at one
/// tier. A run takes its tier from the player's campaign progress; the tier's "Enemy" row also holds the
/// contents of its chests (the one-time rewards) and the gold price of the shop's healing.
/// </summary>
public class ExpeditionStageDefData : EnemyDefData
{
    public int tier;
    public string kind = "";

    /// <summary>Highest campaign stage the player must have reached for this tier.</summary>
    public int min_stage;

    public int heal_price;
}
