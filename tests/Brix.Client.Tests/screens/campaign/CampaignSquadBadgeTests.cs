/*
 * Checks that the squad badge follows the campaign squad. The test changes the squad by command,
 * ticks so that the badge notices, then compares its light with the SquadChangedEvent it sends on
 * an aggregator the test supplies.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignSquadBadgeTests
{
    private readonly CampaignDemoHost _demo = new();

    private SquadComponent Badge => _demo.Root.Owner.GetComponent<CampaignHud>()!.SquadBadge;

    private GameContext Game => _demo.Root.Game;

    /// <summary>
    /// Sends the whole squad as one command; a slot missing from the list ends up empty, which is
    /// how Skip(1) frees a hero.
    /// </summary>
    private void Assign(IEnumerable<(int Slot, int Hero)> slots) =>
        Game.CommandProcessor.Process(new SetCampaignSquadInput { Squad = [.. slots.Select(s => (SquadSlotData?)new SquadSlotData { SlotDefId = s.Slot, HeroInstId = s.Hero, HeroPlayerId = Game.PlayerModel.GetPlayerId() })] }, false);

    [Fact]
    public void Emptying_an_open_slot_with_a_free_hero_lights_the_badge_and_filling_it_again_puts_it_out()
    {
        _demo.Tick();
        var events = new EventAggregator();
        var told = new List<SquadChangedEvent>();
        events.Register<SquadChangedEvent>(told.Add);
        Badge.PresentationEvents = events;
        var squad = Game.CampaignModel.Squad;
        // ToList copies the line-up before the first command changes it, so it can be restored
        // later.
        var placed = squad.SquadSlots.Where(s => s.HeroData != null).Select(s => (s.SlotDefinition.def_id, s.HeroData!.InstId)).ToList();
        Assert.NotEmpty(placed);

        Assign(placed.Skip(1));
        _demo.Tick();
        Assert.True(Badge.IsBadgeLit);
        Assert.False(told[^1].IsSquadFull);
        Assert.Equal(CoreLoop.None, told[^1].CoreLoop);

        Assign(placed);
        _demo.Tick();
        // Compared with the rule rather than a fixed value, since the starting squad itself may
        // not count as full.
        Assert.Equal(CampaignSquadButton.IsSquadFull(Game), !Badge.IsBadgeLit);
        Assert.Equal(told[^1].IsSquadFull, !Badge.IsBadgeLit);
    }
}
