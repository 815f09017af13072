/*
 * Holds the checks and changes shared by the start and claim commands of boss fights. A start
 * calls Fight and then Enter, while Claim calls Fight itself. Nothing is kept here between the
 * two: the fight id recorded through EventsModel is what stops a second payout.
 */
namespace QuillMoor.Game;

/// <summary>What every boss fight start does locally: store the squad and pay the event's entrance.</summary>
internal static class BossFightEntrance
{
    public const string SquadId = "boss_event";

    /// <summary>Refuses a fight the wallet cannot pay before anything changes.</summary>
    public static void Enter(GameContext game, int eventDefId, SquadSlotData?[]? squad)
    {
        var definitions = game.DefinitionsModel;
        var squadRow = definitions.PlayerSquadsDefModel.GetDefinition(SquadId, false, true)!;
        var eventRow = definitions.EventsDefModel.GetDefinition(eventDefId, false, true)!;
        var entrance = definitions.EntranceDefModel.GetDefinition(eventRow.entrance_id, false, true)!;
        var price = Price.CreatePrice(game.PriceModel, entrance.item_id, entrance.item_type, entrance.item_amount);
        if (!game.PriceModel.CheckAmount(price))
        {
            throw new InvalidOperationException("Boss fight of event " + eventDefId + ": the entrance " + entrance.id + " is not affordable");
        }

        // A null squad is stored as an empty one.
        game.SquadsModel.SetSquadData(squadRow.def_id, squad ?? [], FightLoop.BossEvent);
        game.PriceModel.Pay(price);
    }

    /// <summary>The boss fight row, checked to belong to the event.</summary>
    public static EventBossFightDefData Fight(GameContext game, int eventDefId, int bossFightDefId)
    {
        var definitions = game.DefinitionsModel;
        var eventRow = definitions.EventsDefModel.GetDefinition(eventDefId, false, true)!;
        var fight = definitions.EventBossFightsDefModel.GetDefinition(bossFightDefId, false, true)!;
        // The fight row names its event by text id while callers pass the numeric one, so the
        // event row is loaded to compare the two, case included.
        return string.Equals(fight.event_id, eventRow.id, StringComparison.Ordinal)
            ? fight
            : throw new InvalidOperationException("Boss fight " + bossFightDefId + " is not a fight of event " + eventDefId);
    }

    /// <summary>Generates and grants what the damage earns; the fight id must not have been paid out before.</summary>
    public static (RewardsDictionary Rewards, int Count) Claim(GameContext game, int eventDefId, int bossFightDefId, int fightId, long damage)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(damage);
        // Called only for its check: a fight of another event must throw before the fight id is
        // marked.
        Fight(game, eventDefId, bossFightDefId);
        // Marks and tests in one call, ahead of every grant, so a refused claim leaves rewards and
        // score alone.
        if (!game.EventsModel.MarkBossFightClaimed(eventDefId, fightId))
        {
            throw new InvalidOperationException("Boss fight " + fightId + " of event " + eventDefId + " was already claimed or its event never started");
        }

        var list = new List<Reward>();
        var count = 0;
        game.EventsModel.GenerateBossEventRewards(bossFightDefId, damage, ref list, ref count);
        var rewards = new RewardsDictionary();
        rewards.AddRewards(list);
        game.RewardsModel.Add(rewards.ToList(), RewardsModel.RewardSource.BossEvent, 1);
        var board = game.EventLeaderBoardModel;
        // The board is given the new total, not the increase: a current value of 500 and damage of
        // 120 send 620.
        board.UpdateLeaderBoard(eventDefId, board.GetCurrentValue(eventDefId) + damage);
        return (rewards, count);
    }
}
