/*
 * Builds the player's side from the campaign squad, has ExpeditionFight compute the fight from a
 * seed, and writes the outcome back to the heroes and the run. A win grants rewards and resolves
 * the node, while a loss ends the run.
 */
using QuillMoor.FightCore;

namespace QuillMoor.Game;

public sealed partial class ExpeditionModel
{
    /// <summary>The campaign squad's standing heroes as a fight side, each in its slot's position.</summary>
    public FightTeam BuildPlayerTeam()
    {
        var team = new FightTeam();
        var squad = new FightSquad();
        foreach (var slot in Context.CampaignModel.Squad.SquadSlots)
        {
            // Empty slots and fallen heroes are left out, so the squad can end up with no units.
            if (slot.HeroData is not HeroData hero || GetHeroHp(hero) <= 0)
            {
                continue;
            }

            var unit = GameFightUtils.HeroData2UnitData(hero, SquadSlotRows.SlotType(slot.SlotDefinition) == SquadSlotType.Leader, Definitions);
            unit.SquadPositionIndex = slot.SlotDefinition.position;
            squad.Add(hero, unit);
        }

        team.Squads.Add(squad);
        return team;
    }

    /// <summary>Fights the current node with the seed and keeps what the heroes have left; a loss ends the run.</summary>
    internal bool Fight(ExpeditionStageDefData row, int seed, out List<Reward> rewards)
    {
        var player = BuildPlayerTeam();
        ExpeditionFight.Run(player, ExpeditionFight.Enemies(row, Definitions, seed), row, seed, Definitions, new FightFactories(), out var won);
        foreach (var (hero, hp) in ExpeditionFight.HpLeft(player))
        {
            if (hero is HeroData data)
            {
                // After a win a hero with 0.4 left keeps 0.4; after a loss each hero that fought
                // drops to 0, whatever it had left.
                SetHeroHp(data, won ? Math.Max(hp, 0) : 0);
            }
        }

        rewards = new List<Reward>();
        // Emptied before the outcome is checked, so a loss does not leave earlier rewards on show.
        SetLastRewards(rewards);
        if (!won)
        {
            EndLost();
            return false;
        }

        rewards = FightRewards(row);
        Context.RewardsModel.Add(rewards, RewardsModel.RewardSource.Expedition, 1);
        SetLastRewards(rewards);
        Resolve();
        return true;
    }
}
