/*
 * Checks which game events move a daily quest forward, for each pairing of objective and target.
 * StartWith adds one quest row to the sheet and starts a game, Happen raises the event for a
 * plain-text label, and the test reads the quest's completed count. The table in Kinds links the
 * three. Two further tests cover what happens at completion and the failure for objectives that
 * have no quest kind.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.City;

public sealed class QuestKindTests
{
    /// <summary>
    /// Lies above the ids used in QuestSheets, so the added row does not clash with a standing one.
    /// </summary>
    private const int QuestId = 90;

    /// <summary>
    /// Many rows come in pairs: the same event is expected to count for one target and to give 0
    /// for another, which catches a kind that ignores its target. Each expected value is the
    /// progress after a single event.
    /// </summary>
    public static TheoryData<string, string, int, string, int> Kinds => new()
    {
        // objective, target, target count, what happens, expected progress
        { "Summon", "GoldenKey", 20, "golden summon of 10", 10 },
        { "Summon", "BasicKey", 20, "golden summon of 10", 0 },
        { "Summon", "GoldenKey", 20, "tutorial golden summon of 10", 0 },
        { "Summon", "GoldenKey", 20, "timed reward hero", 0 },
        { "Spend", "Gem", 100, "pay 50 gems", 50 },
        { "Spend", "Gem", 100, "pay an ad", 0 },
        { "UseTicket", "Tower", 5, "pay 2 tower tickets", 2 },
        { "UseTicket", "Arena", 5, "pay 2 tower tickets", 0 },
        { "ReachStage", "Campaign", 100, "new max stage 150", 100 },
        { "ReachStage", "Campaign", 100, "new max stage 40", 40 },
        { "ClaimLoot", "Campaign", 3, "loot claimed", 1 },
        { "ClaimLoot", "Tower", 3, "loot claimed", 0 },
        { "Reset", "Campaign", 3, "campaign reset", 1 },
        { "Equip", "Weapon", 3, "weapon equipped", 1 },
        { "Buy", "AnyShop", 3, "market reward", 1 },
        { "Buy", "AnyShop", 3, "currency shop golden keys", 0 },
        { "Purchase", "GoldenKey", 3, "currency shop golden keys", 1 },
        { "Purchase", "GoldenKey", 3, "market reward", 0 },
        { "Advance", "Hero", 3, "hero advanced", 1 },
        { "Evolve", "Hero", 3, "hero evolved", 1 },
        { "WinFight", "Tower", 3, "tower floor won", 1 },
        { "WinFight", "Arena", 3, "tower floor won", 0 },
    };

    /// <summary>
    /// The quest is open from stage 0 and of type Daily, so it is generated while the game starts.
    /// A bad objective therefore fails inside this call, which the last test depends on.
    /// </summary>
    private static TestGame StartWith(string objective, string target, int count) =>
        TestGame.Start(QuestSheets.With(
            $$"""{"id":"kind","def_id":{{QuestId}},"type":"Daily","objective_type":"{{objective}}","objective_target":"{{target}}","objective_count":{{count}},"loca":"Q","reward_type":"Currencies","reward_id":"gold","reward_amount":1,"min_stage":0,"max_stage":9999}"""));

    /// <summary>
    /// Raises the event itself instead of playing the action, so no gems, tickets or won fights are
    /// needed and the quest sees just the fields set here.
    /// </summary>
    private static void Happen(TestGame game, string what)
    {
        var events = game.Context.EventAggregator;
        var hero = game.Context.HeroModel.AddNewHero(101, 1, 1);
        // The same hero ten times makes up a summon of ten. The expected progress of 10 shows that
        // the length of the list counts, not the number of different heroes.
        var heroes = Enumerable.Repeat(hero, 10).ToList();
        switch (what)
        {
            case "golden summon of 10":
                events.Trigger(new HeroModel.OnHeroesAddedEvent { Heroes = heroes, NewHeroes = new(), HeroSource = HeroModel.HeroSource.Summon, Gacha = 2 });
                break;
            case "tutorial golden summon of 10":
                // Source and heroes equal those of the case above; only Gacha differs, 9 in place
                // of 2, and that alone keeps a GoldenKey quest at 0.
                events.Trigger(new HeroModel.OnHeroesAddedEvent { Heroes = heroes, NewHeroes = new(), HeroSource = HeroModel.HeroSource.Summon, Gacha = 9 });
                break;
            case "timed reward hero":
                events.Trigger(new HeroModel.OnHeroesAddedEvent { Heroes = heroes.Take(1).ToList(), NewHeroes = new(), HeroSource = HeroModel.HeroSource.TimedReward, Gacha = 0 });
                break;
            case "pay 50 gems":
                events.Trigger(new PriceModel.PricePayedEvent { Price = Price.GetGemPrice(50) });
                break;
            case "pay an ad":
                // An ad is a price too, but not one in gems, so a quest for spending gems must not
                // move.
                events.Trigger(new PriceModel.PricePayedEvent { Price = new Price(PriceType.Ad, 0, 1) });
                break;
            case "pay 2 tower tickets":
                // Progress follows the amount paid: one payment of 2 tickets gives 2 for Tower and
                // 0 for Arena.
                events.Trigger(new PriceModel.PricePayedEvent { Price = Price.GetCurrencyPrice(GameCurrencyId.TowerTicket, 2) });
                break;
            case "new max stage 150":
                // Against a target count of 100, stage 150 is cut to 100, while stage 40 in the
                // next case is taken as it is.
                events.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = 150 });
                break;
            case "new max stage 40":
                events.Trigger(new CampaignModel.OnNewMaxStageEvent { MaxStage = 40 });
                break;
            case "loot claimed":
                events.Trigger(new CampaignModel.OnCampaignLootClaimedEvent());
                break;
            case "campaign reset":
                events.Trigger(new CampaignModel.OnResetEvent());
                break;
            case "weapon equipped":
                events.Trigger(new WeaponModel.OnWeaponEquipEvent { WeaponData = game.Context.WeaponModel.AddNewWeapon(201, 1) });
                break;
            case "market reward":
                // The reward source separates the shop quests: BaseMarket counts for Buy and not
                // for Purchase, and the CurrencyShop case below does the reverse.
                events.Trigger(new RewardsModel.RewardAddedEvent { Reward = new Reward(RewardType.Currencies, 1, 10), RewardSource = RewardsModel.RewardSource.BaseMarket });
                break;
            case "currency shop golden keys":
                // Five keys in one reward count as 1, so the quest counts purchases and not keys.
                events.Trigger(new RewardsModel.RewardAddedEvent { Reward = Reward.GetCurrencyReward(GameCurrencyId.GoldenKey, 5), RewardSource = RewardsModel.RewardSource.CurrencyShop });
                break;
            case "hero advanced":
                events.Trigger(new HeroModel.OnHeroAdvancedEvent { HeroData = hero });
                break;
            case "tower floor won":
                events.Trigger(new TowerModel.OnTowerFloorWonEvent());
                break;
            case "hero evolved":
                events.Trigger(new HeroModel.OnHeroEvolvedEvent { HeroData = hero });
                break;
            default:
                // A mistyped label in the table must fail here; otherwise a row expecting 0 would
                // pass without any event.
                throw new ArgumentException(what);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_counts_only_what_fits_its_target(string objective, string target, int count, string what, int expected)
    {
        using var game = StartWith(objective, target, count);

        Happen(game, what);

        Assert.Equal(expected, game.Context.DailyQuestsModelReadOnly.GetCompletedCount(QuestId));
    }

    [Fact]
    public void A_completed_quest_stops_counting_and_a_reached_level_mark_jumps()
    {
        using var game = StartWith("ReachLevel", "Hero", 3);
        var hero = game.Context.HeroModel.AddNewHero(101, 2, 1);
        var completions = 0;
        // Only quest 90 is counted, since its completion can also complete the daily main quest,
        // which counts finished daily quests.
        game.Context.EventAggregator.Register<DailyQuestsModel.DailyQuestCompletedEvent>(e => completions += e.DailyQuest.Data.DefData.def_id == QuestId ? 1 : 0);

        // A level mark is set, not summed: level 2 gives 2 and level 3 then gives 3, not 5. The
        // third event arrives after completion and must neither raise the count nor complete the
        // quest again.
        game.Context.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = hero });
        Assert.Equal(2, game.Context.DailyQuestsModelReadOnly.GetCompletedCount(QuestId));
        var higher = game.Context.HeroModel.AddNewHero(101, 3, 1);
        game.Context.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = higher });
        game.Context.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = higher });

        Assert.Equal(3, game.Context.DailyQuestsModelReadOnly.GetCompletedCount(QuestId));
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("CompleteEvent")]
    [InlineData("Summon5")]
    [InlineData("HeroObjective")]
    public void An_objective_without_a_kind_fails_at_generation(string objective)
    {
        // The failure is expected while the game starts; Dispose only runs if the start succeeds
        // after all, so a failing test leaves no game open.
        var error = Assert.ThrowsAny<Exception>(() => StartWith(objective, "Hero", 1).Dispose());
        // The full error text includes inner exceptions, so the message is found even if the
        // start-up wraps it in another one.
        Assert.Contains("DailyQuestsFactory is unable to create quest for objective: " + objective, error.ToString(), StringComparison.Ordinal);
    }
}
