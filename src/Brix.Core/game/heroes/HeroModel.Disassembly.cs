namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    /// <summary>The currencies of retiring the hero: its level's row, then its stars' bonus row (the altar's currency only at the altar).</summary>
    public List<Reward> GetDisassembleRewards(HeroData hero, bool altar)
    {
        var rewards = new List<Reward>();
        var row = Definitions.DisassembleRewardDefModel.GetDefinition(hero.GetLevel(), false, true)!;
        Add(row.currency_1_id, row.currency_1_amount);
        Add(row.currency_2_id, row.currency_2_amount);
        Add(row.currency_3_id, row.currency_3_amount);
        var bonus = Definitions.DisassembleBonusRewardDefModel.GetDefinition(hero.GetStars(), false, false);
        if (bonus != null)
        {
            if (altar)
            {
                Add(bonus.disassemble_currency_id, bonus.disassemble_currency_amount);
            }

            Add(bonus.currency_1_id, bonus.currency_1_amount);
            Add(bonus.currency_2_id, bonus.currency_2_amount);
        }

        return rewards;

        void Add(string currency, int amount)
        {
            if (amount >= 1)
            {
                rewards.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount, 0));
            }
        }
    }

    public List<Reward> GetDisassembleRewards(int instId, bool altar) => GetDisassembleRewards(GetHeroChecked(instId), altar);

    /// <summary>Everything retiring the heroes gives: their currencies (when asked), and the weapon and items they wear.</summary>
    public RewardsDictionary GetRetirementRewardsMap(RewardsDictionary rewards, IReadOnlyList<int> instIds, bool altar, bool allRewards)
    {
        foreach (var instId in instIds)
        {
            var hero = GetHeroChecked(instId);
            if (allRewards)
            {
                rewards.AddRewards(GetDisassembleRewards(hero, altar));
            }

            if (hero.Weapon != null)
            {
                rewards.AddReward(new Reward(RewardType.Weapons, Context.RewardsModel.GetRewardDefId(RewardType.Weapons, hero.Weapon.DefId), 1, hero.Weapon.GetLevel()));
            }

            foreach (var item in hero.GetEquippedItems())
            {
                rewards.AddReward(new Reward(RewardType.Items, item.DefId, 1, 0));
            }
        }

        return rewards;
    }

    /// <summary>Grants the retirement currencies, returns the worn pieces and removes the hero.</summary>
    public void RetireHero(int instId, bool altar, RewardsModel.RewardSource rewardSource, RemovedHeroSource removedSource)
    {
        Context.RewardsModel.Add(GetDisassembleRewards(instId, altar), rewardSource, 1);
        UnequipAll(instId);
        ReleaseFromSquads(instId);
        RemoveHero(instId, removedSource);
        Context.SquadsModel.SetHeroesToSquad(Context.CampaignModel.Squad, CampaignModel.SquadId);
    }

    // A retired hero leaves every stored squad that locks or fights it, so no lock or slot outlives it.
    private void ReleaseFromSquads(int instId)
    {
        foreach (var row in Definitions.PlayerSquadsDefModel.GetDefinitions())
        {
            var loop = row.id switch
            {
                "campaign" => FightLoop.Campaign,
                "arena_offense" or "arena_defense" => FightLoop.Arena,
                "tower" => FightLoop.Tower,
                "tower_event" => FightLoop.TowerEvent,
                _ => FightLoop.None,
            };
            if (loop != FightLoop.None && Context.SquadsModel.GetSquadData(row.def_id).Exists(s => s != null && s.HeroInstId == instId))
            {
                Context.SquadsModel.RemoveHero(row.def_id, instId, loop);
            }
        }
    }
}
