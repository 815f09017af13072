namespace QuillMoor.Game;

/// <summary>The steps that the regular and the secret floor's start and win commands share.</summary>
internal static class TowerFightSteps
{
    /// <summary>Stores the squad and pays one ticket; false (nothing changed) without a ticket.</summary>
    public static bool Start(GameContext gameContext, SquadSlotData?[]? squad)
    {
        var ticket = Price.GetCurrencyPrice(GameCurrencyId.TowerTicket, 1);
        if (!gameContext.PriceModel.CheckAmount(ticket))
        {
            return false;
        }

        gameContext.TowerModel.ApplySquad(squad ?? Array.Empty<SquadSlotData?>());
        gameContext.PriceModel.Pay(ticket);
        return true;
    }

    /// <summary>Grants the rewards, marks the floor beaten, uses up the boost and gives the ticket back where the entrance says so.</summary>
    public static void Win(GameContext gameContext, List<Reward>? rewards, bool secret)
    {
        var source = secret ? RewardsModel.RewardSource.TowerSecretWin : RewardsModel.RewardSource.TowerWin;
        var tower = gameContext.TowerModel;
        gameContext.RewardsModel.Add(rewards ?? new List<Reward>(), source, 1);
        tower.SetCurrentFloorBeaten(true);
        tower.OnFloorWon(secret);
        tower.SetBoosted(false);
        var entrance = gameContext.DefinitionsModel.EntranceDefModel.GetEntrance(EntranceId.TowerEntrance);
        if (entrance is { refund_after_victory: true })
        {
            gameContext.RewardsModel.Add(new Reward(RewardType.Currencies, GameCurrencyId.TowerTicket.Id, 1), source, 1);
        }
    }
}
