/*
 * Builds two squads from the fixture sheets and fights them twice with one seed: through
 * ArenaCalculator, and through FriendFight.Calculate as the device does. Side makes each squad as
 * arena request data, and the device path gets the same slots and heroes copied into its own list
 * types. The left squad is the offense, so OffenseWon and the device's Won speak of the same side.
 */
using Brix.Server.Calculators;
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

/// <summary>A friendly fight computed on the device and the same two squads through the arena route give one outcome.</summary>
public sealed class FriendFightRouteTests
{
    private static ArenaSquadData Side(int playerId, int firstHero, int level)
    {
        var definitions = SharedDefinitions.Definitions;
        // Sorting by def_id makes the choice repeatable. The left side takes heroes 0 to 2 and the
        // right side skips three, so the two share no hero row.
        var heroes = definitions.HeroDefModel.GetDefinitions().Where(h => h.tag.Split(',').Contains("player")).OrderBy(h => h.def_id).Skip(firstHero).Take(3).ToList();
        var slots = definitions.PlayerSquadSlotsDefModel.GetDefinitions().Where(s => s.squad == CampaignModel.SquadId && s.hero_type == "Hero").OrderBy(s => s.def_id).Take(3).ToList();
        var side = new ArenaSquadData { Id = playerId, Squad = [], Heroes = [], Weapons = [] };
        // Stops at the shorter list, so sheets with fewer than three matching heroes or slots give
        // a smaller squad and no index error.
        for (var i = 0; i < slots.Count && i < heroes.Count; i++)
        {
            // Keeps instance ids apart between the sides: player 1 gets 11 to 13, player 2 gets 21
            // to 23.
            var instId = (playerId * 10) + i + 1;
            side.Heroes!.Add(HeroModel.CreateHeroSessionData(definitions, heroes[i].def_id, level, Math.Max(1, heroes[i].stars), instId, playerId, false));
            side.Squad!.Add(new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = instId, HeroPlayerId = playerId });
        }

        return side;
    }

    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(-7731, 12, 9)]
    [InlineData(424242, 8, 14)]
    [InlineData(int.MinValue, 15, 15)]
    public void The_device_and_the_arena_route_agree_on_the_outcome(int seed, int leftLevel, int rightLevel)
    {
        var definitions = SharedDefinitions.Definitions;
        var left = Side(1, 0, leftLevel);
        var right = Side(2, 3, rightLevel);
        var calculator = new ArenaCalculator(new ArenaServerInput { Seed = seed, Offense = left, Defense = right, OffensePlayerId = 1, DefensePlayerId = 2 }, definitions);
        calculator.Calculate(new CalculateParameters(new FightFactories(), false));
        var served = ((InnerTimesEnvelope<ArenaOutput>)calculator.GetResult()).Data.OffenseWon;

        var device = FriendFight.Calculate(
            FriendFight.FriendTeam(left.Squad!.Cast<SquadSlotData>().ToList(), left.Heroes!.Cast<HeroSessionData>().ToList(), [], definitions),
            FriendFight.FriendTeam(right.Squad!.Cast<SquadSlotData>().ToList(), right.Heroes!.Cast<HeroSessionData>().ToList(), [], definitions),
            seed, definitions, new FightFactories());

        Assert.Equal(served, device.Won);
        // Equal outcomes alone could come from a result without a fight, so at least one must be
        // recorded.
        Assert.NotEmpty(device.Fights);
    }
}
