namespace QuillMoor.Game;

/// <summary>What both chest claims do last: draw the band's secret floor and open it when it is due now.</summary>
internal static class TowerChestClaims
{
    public static void DrawAndOpenSecret(GameContext gameContext)
    {
        var tower = gameContext.TowerModel;
        tower.GenerateSecretFloor();
        if (tower.IsSecretDue())
        {
            tower.SetCurrentSecret(gameContext.CurrentTickDateTime);
        }
    }
}
