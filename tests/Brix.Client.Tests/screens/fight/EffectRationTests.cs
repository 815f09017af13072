/*
 * Requests one effect id on the fighters of a running campaign fight and checks the two limits:
 * how many are out at once, and how soon one fighter may show the same effect again. A refused
 * request gives null. The tests pick different fighters or let time pass so that only one limit is
 * at work at a time.
 */
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Effects on fighters in a crowded fight: a few of one id at once, no repeat on one fighter within a second.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class EffectRationTests
{
    private const string Id = "TeleportGreen";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no effects or waiting times
    /// carry over.
    /// </summary>
    private readonly FightSceneHost _fight = new();

    /// <summary>
    /// Waits for the fight to start before reading the units from the current fight. Nine are
    /// required because one test uses units[8].
    /// </summary>
    private List<QuillMoor.FightCore.Unit> StartCrowdedFight()
    {
        var squad = new string?[] { "hero_knight", "hero_archer", "hero_paladin", "hero_gunner", "hero_ninja", null, null, null, null };
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 19, 119, squad);
        _fight.StartCampaignStage(19, 119, stage.BuildLeft());
        _fight.TickUntil(() => _fight.Recorder.Count<FightStartedEvent>() == 1);
        var units = _fight.Root.FightComponent!.CurrentFight!.Units;
        Assert.True(units.Count >= 9, "the stage has " + units.Count + " fighters");
        return units;
    }

    private EffectsComponent Effects => _fight.Root.EffectsComponent;

    [Fact]
    public void Seven_of_one_id_are_out_at_once_and_a_returned_one_makes_room()
    {
        var units = StartCrowdedFight();
        // Eight requests on eight different fighters, so the wait per fighter plays no part and
        // only the eighth is refused.
        var shown = units.Take(8).Select(u => Effects.ShowEffectOnUnit(null, u, Id, false)).ToList();
        Assert.Equal(EffectsComponent.MaxEffectCount + 1, shown.Count(e => e != null));
        Assert.Null(shown[7]);
        Assert.Equal(7, Effects.CountOf(Id));

        shown[0]!.ReturnToPool();
        Assert.Equal(6, Effects.CountOf(Id));
        // The ninth fighter has not been asked for yet, so the room made by the returned effect is
        // what decides.
        Assert.NotNull(Effects.ShowEffectOnUnit(null, units[8], Id, false));
    }

    [Fact]
    public void One_effect_waits_a_second_before_it_shows_again_on_the_same_fighter_but_not_on_another()
    {
        var units = StartCrowdedFight();
        Assert.NotNull(Effects.ShowEffectOnUnit(null, units[0], Id, false));
        _fight.Host.Tick(0.5f);
        Assert.Null(Effects.ShowEffectOnUnit(null, units[0], Id, false));
        Assert.NotNull(Effects.ShowEffectOnUnit(null, units[1], Id, false));
        // Brings the time since the first showing to 1.1 seconds but only 0.6 since the refused
        // request, so a refusal must not start the wait again.
        _fight.Host.Tick(0.3f);
        _fight.Host.Tick(0.3f);
        Assert.NotNull(Effects.ShowEffectOnUnit(null, units[0], Id, false));
    }

    [Fact]
    public void A_request_event_shows_the_effect_and_hands_it_to_its_callback()
    {
        var units = StartCrowdedFight();
        var heard = new List<FightEffect?>();
        _fight.Events.Trigger(new FightEffectRequestedEvent(null, units[2], Id, false, heard.Add));
        // The same fighter at the same moment is refused, yet the callback is still called, with
        // null.
        _fight.Events.Trigger(new FightEffectRequestedEvent(null, units[2], Id, false, heard.Add));
        Assert.Equal(2, heard.Count);
        Assert.NotNull(heard[0]);
        Assert.Null(heard[1]);
    }
}
