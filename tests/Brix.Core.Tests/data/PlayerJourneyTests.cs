/*
 * Plays one long scenario on a single game: each step goes in as an input through Run, and the
 * models in its Context are then read to see what changed. The sections lean on each other and
 * cannot be reordered, since the gold, the worn blade, the loot and the won stages of one section
 * are the starting point of the next. A null from Run is read as a refused input, any other result
 * as the list of events it logged. At the end Restart gives a second game, whose models must show
 * the same progress as the first.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>A new player on the built-in sheets: levelling, equipping, squads, stages, loot, a map reward and a reset.</summary>
public sealed class PlayerJourneyTests
{
    /// <summary>
    /// Kept as one test because the last part reads back what the earlier parts did; a changed
    /// price or reward near the top can shift the amounts expected further down.
    /// </summary>
    [Fact]
    public void A_player_levels_equips_fights_claims_and_resets_and_the_progress_reads_back()
    {
        var game = new BuiltInGame();
        game.Run(new SetStartDataInput { StartDefId = 1 });
        var heroes = game.Context.HeroModel;
        var knight = heroes.PlayerHeroes.Single(h => h.DefId == "hero_knight");
        // Two heroes that share an icon must put it in the preload list once, hence Distinct.
        Assert.Equal(heroes.PlayerHeroes.Select(h => h.GetIcon()).Distinct(), heroes.GetAssetsToPreload());
        var archer = heroes.PlayerHeroes.Single(h => h.DefId == "hero_archer");

        // Level-up: paid from the row of the level reached, stats rise.
        var power = knight.Power;
        // Power is read before this input because the hero object is live and already shows the
        // new level afterwards.
        var levelUp = game.Run(new LevelUpHeroCommandInputData { HeroInstId = knight.InstId });
        // The event text reads currency id, then amount: 45 of currency 1, which is gold.
        Assert.Equal(new[] { "CurrencyRemoved 1 45" }, BuiltInGame.Events(levelUp));
        // The start gives 2000 gold, so paying 45 leaves 1955.
        Assert.Equal((2, 1955L), (knight.GetLevel(), game.Amount(GameCurrencyId.Gold)));
        Assert.True(knight.Power > power);

        // Equipment: the weapon's damage and the armour's health join the hero's stats.
        var blade = game.Context.WeaponModel.PlayerWeapons.Single(w => w.DefId == "w_hero_gladiator");
        // Taken while the hero still holds the default blade, so it is the base for the damage
        // computed after the swap.
        var dps = knight.GetStatValue(StatName.Dps);
        Assert.NotNull(game.Run(new EquipWeaponCommandInputData { HeroInstId = knight.InstId, WeaponInstId = blade.InstId }));
        // The link is stored on both sides, the weapon naming its hero and the hero naming its
        // weapon, and both must agree.
        Assert.Equal((knight.InstId, blade.InstId), (blade.EquippedBy, knight.GetWeaponId()));
        var stats = game.Context.WeaponModel.GetWeaponStats(blade, 1);
        // Order matters here: Dps occurs twice in the list, so the next check picks its rows by
        // position, 0 for the blade's own damage and 2 for the range, which is a text and not a
        // number.
        Assert.Equal(new[] { "Dps", "AtkSpeed", "Range", "EnergyPerBasicAttack", "TriggerChanceCoef", "Dps", "Hp" }, stats.Select(r => r.Definition.id));
        Assert.Equal((blade.GetBasicStat(StatName.Dps), "Melee"), (stats[0].Value, stats[2].TextValue));
        // Needed to take the old blade out of the sum. With a shown damage of 105, a default blade
        // of 20 and a new one of 30, the bare sum is 105 / 1.05 = 100, the swap makes it 110, and
        // the bonus brings it to 115.5.
        var defaultBlade = game.Context.WeaponModel.GetDefaultWeapon("w_hero_knight");
        // Both blades are common: their +5% damage lies on the hero's whole damage, blade included.
        Assert.Equal(((dps / 1.05) - defaultBlade.GetBasicStat(StatName.Dps) + blade.GetBasicStat(StatName.Dps)) * 1.05, knight.GetStatValue(StatName.Dps), 9);
        var vest = game.Defs.ItemDefModel.GetDefinition("armor_1_1", false, true)!;
        var hp = knight.GetStatValue(StatName.Hp);
        var equip = game.Run(new EquipItemCommandInputData { HeroInstId = knight.InstId, ItemDefId = vest.def_id });
        Assert.Equal(new[] { "ItemRemoved" }, BuiltInGame.Events(equip));
        // The player held a single vest and wearing it takes it out of the stock, which is why the
        // archer's attempt below is refused with null.
        Assert.Equal(0L, game.Context.ItemModel.GetAmount(vest.def_id));
        // The vest's 60 health also gets the 5% bonus, so the hero gains 63.
        Assert.Equal(hp + (60 * 1.05), knight.GetStatValue(StatName.Hp), 9);
        Assert.Null(game.Run(new EquipItemCommandInputData { HeroInstId = archer.InstId, ItemDefId = vest.def_id }));

        // The campaign side is built from these records: its units carry exactly the stats the heroes show.
        var side = SquadFightTeam.FromSquad(game.Context.CampaignModel.Squad, game.Defs).Squads[0];
        // HeroDatas and UnitDatas run in parallel, so the knight's index in the first finds its
        // unit in the second.
        var unit = side.UnitDatas[side.HeroDatas.FindIndex(h => h.InstId == knight.InstId)];
        Assert.Equal((knight.GetStatValue(StatName.Dps), knight.GetStatValue(StatName.Hp), knight.GetStatValue(StatName.Armor)), (unit.Dps, unit.HpMax, unit.Armor));
        Assert.Equal(knight.GetStatValue(StatName.AdvanceCoef), unit.AdvanceCoef);

        // Stages: the pool is prepared and logged, each enemy's share added to the loot, first wins pay one-time rewards.
        var campaign = game.Context.CampaignModel;
        for (var stage = 1; stage <= 6; stage++)
        {
            // The start comes first in each round, because it prepares the pool that is read,
            // added to the loot and counted below.
            var start = game.Run(new CampaignStageStartInput());
            // Seed changes are left out because they say nothing about loot; whatever else the
            // start logs must be a prepared reward.
            Assert.All(BuiltInGame.Events(start).Where(e => !e.StartsWith("SeedChanged", StringComparison.Ordinal)), e => Assert.Equal("StageLootPrepared", e));
            var pool = campaign.GetRewardsForStage(stage).ToList();
            Assert.Equal(pool.Count, BuiltInGame.Events(start).Count(e => e == "StageLootPrepared"));
            Assert.Equal(pool.Count, BuiltInGame.Events(game.Run(new CampaignAddLootInput { Rewards = pool })).Count(e => e == "LootRewardAdded"));
            // The one-time rewards are fetched while the stage is still unwon, as arguments are
            // evaluated before Run.
            var won = game.Run(new CampaignStageWonInput { Stage = stage, Rewards = campaign.GetOneTimeRewardsForStage(stage) });
            Assert.Contains("LootRewardAdded", BuiltInGame.Events(won));
        }

        // Six wins from stage 1 lead to stage 7. The three values agree only because no reset has
        // happened yet; after the reset below they part.
        Assert.Equal((7, 7, 7), (campaign.CurrentStage, campaign.GetMaxStageIdEver(), campaign.GetMaxStageIdThisReset()));
        Assert.Equal(6, game.Context.PlayerStatsModel.TotalVictories);

        // Claim the loot, then once more after a video.
        var loot = campaign.GetRewards().ToList();
        // Gold can lie in several loot entries, so they are summed before comparing with the one
        // balance.
        var gold = loot.Where(r => r.RewardType == RewardType.Currencies && r.TypeId == GameCurrencyId.Gold.Id).Sum(r => r.Amount);
        var goldBefore = game.Amount(GameCurrencyId.Gold);
        game.Run(new ClaimCampaignRewardsInput { Rewards = loot });
        Assert.Equal(goldBefore + gold, game.Amount(GameCurrencyId.Gold));
        Assert.Empty(campaign.GetRewards());
        // Claimed loot moves to the previous rewards, where the second claim finds it.
        Assert.Equal(loot.Count, campaign.GetPrevRewards().Count);
        game.Run(new DoubleClaimCampaignRewardsInput { Rewards = campaign.GetPrevRewards().ToList() });
        // The second claim pays the same gold once more, so the total is twice the loot and not
        // three times.
        Assert.Equal(goldBefore + (2 * gold), game.Amount(GameCurrencyId.Gold));
        Assert.Empty(campaign.GetPrevRewards());

        // The map marker of stage 5 is reached once stage 5 was won.
        var marker = game.Defs.CampaignMapDefModel.GetDefinitions().First();
        Assert.Equal(CampaignMapModel.CampaignMapRewardState.ReadyToClaim, game.Context.CampaignMapModel.GetRewardState(marker));
        var gems = game.Amount(GameCurrencyId.Gem);
        // The row names its reward by a text id, which has to be turned into the numeric id of the
        // currency first.
        var reward = new Reward(RewardType.Currencies, game.Context.RewardsModel.GetRewardDefId(RewardType.Currencies, marker.reward_id), marker.reward_amount, marker.reward_level);
        game.Run(new CampaignMapClaimRewardInput { Stage = marker.stage, DefId = marker.def_id, Reward = reward });
        Assert.Equal(gems + marker.reward_amount, game.Amount(GameCurrencyId.Gem));
        Assert.True(game.Context.CampaignMapModel.IsRewardClaimed(marker.def_id));

        // The reset: raw prestige gathered at stage 10 turns into prestige, the run starts again at stage 1.
        game.Run(new CampaignSetStageInput { Stage = 10 });
        // Right after the jump to stage 10 a reset is refused; the same input passes below, once
        // the stage was started and its raw prestige claimed.
        Assert.Null(game.Run(new CampaignStageResetInput()));
        game.Run(new CampaignStageStartInput());
        game.Run(new ClaimCampaignRewardsInput { Rewards = campaign.GetRewardsForStage(10).ToList() });
        var raw = game.Amount(GameCurrencyId.RawPrestige);
        Assert.True(raw >= 1);
        var reset = game.Run(new CampaignStageResetInput());
        // The exchange is one to one: with 3 raw prestige the events are 3 removed from currency 8
        // and 3 added to currency 4.
        Assert.Equal(new[] { "CurrencyRemoved 8 " + raw, "CurrencyAdded 4 " + raw }, BuiltInGame.Events(reset));
        // The reset takes the current stage and this run's best back to 1, while the best stage
        // ever stays at 10.
        Assert.Equal((1, 1, 10), (campaign.CurrentStage, campaign.GetMaxStageIdThisReset(), campaign.GetMaxStageIdEver()));
        Assert.Equal(1, game.Context.PlayerStatsModel.TimeTravels);
        Assert.Equal(campaign.ResetCooldownSeconds, campaign.SecondsToFreeReset);

        using var again = game.Restart();
        // The instance id is the key that survives the restart; the old hero object belongs to the
        // first game.
        var knightAgain = again.Context.HeroModel.GetHeroChecked(knight.InstId);
        Assert.Equal((2, blade.InstId, vest.def_id), (knightAgain.GetLevel(), knightAgain.GetWeaponId(), knightAgain.GetEquippedItemId(ItemType.Armor)));
        Assert.Equal(knight.Power, knightAgain.Power);
        Assert.Equal((1, 10), (again.Context.CampaignModel.CurrentStage, again.Context.CampaignModel.GetMaxStageIdEver()));
        // Membership in the campaign squad also locks the hero, and that lock must come back
        // together with the squad.
        Assert.True(again.Context.HeroLocksModel.HasLockByType(knight.InstId, HeroLock.Campaign));
        Assert.Equal(4, again.Context.CampaignModel.Squad.GetHeroesList().Count);
        Assert.True(again.Context.CampaignMapModel.IsRewardClaimed(marker.def_id));
    }
}
