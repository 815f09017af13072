/*
 * Checks two helpers of the fight view against a real campaign stage ticked up to its first fight:
 * pooled looping effects, which one holder after another reuses, and the table that names a buff
 * by its caster.
 */
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FightEffectTests
{
    [Fact]
    public void A_looping_effect_on_a_unit_lasts_until_stopped_and_tells_its_holder_when_it_goes_back()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var view = fight.Data.UnitViewsLeft.Values.First();
        // No skill of the stage shows this aura, so the stage did not load it.
        fight.Services.Pools.Preload(["AuraFire"]);
        var effect = fight.Root.EffectsComponent.ShowEffectOnUnit("AuraFire", view)!;
        var returned = 0;
        effect.Returned += () => returned++;
        Assert.True(effect.IsLooping);

        fight.Host.TickFrames(60, FightSceneHost.Frame);
        Assert.True(effect.Owner.ActiveSelf);
        // The generation marks this use of the pooled object; it is kept to replay a late stop
        // from this holder further down.
        var first = effect.Generation;
        effect.StopLoopEffect();
        // One frame is enough for the stopped effect to switch its object off and call Returned.
        fight.Host.TickFrames(1, FightSceneHost.Frame);
        Assert.Equal((1, false), (returned, effect.Owner.ActiveSelf));

        // The next use of the same pooled effect is not stopped by the earlier holder.
        var again = fight.Root.EffectsComponent.ShowEffectOnUnit("AuraFire", view)!;
        Assert.Same(effect, again);
        // The stop carries the first use's generation, which no longer matches, so the aura must
        // stay on and Returned must not fire again.
        again.StopLoopEffect(first);
        fight.Host.TickFrames(2, FightSceneHost.Frame);
        Assert.True(again.Owner.ActiveSelf);
        Assert.Equal(1, returned);
    }

    [Fact]
    public void Buff_keys_are_one_per_caster_and_buff_and_none_without_a_caster()
    {
        var table = new BuffHashTable();
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var units = fight.Root.FightComponent!.CurrentFight!.Units;
        var buff = new QuillMoor.FightCore.Buff { Caster = units[0] };
        // Only the caster is set on this buff, so the key ends after the id and the space.
        Assert.Equal(units[0].Id + " ", table.GetBuffHash(buff));
        // Two separate buff objects must give the very same string instance, not merely equal
        // text.
        Assert.Same(table.GetBuffHash(buff), table.GetBuffHash(new QuillMoor.FightCore.Buff { Caster = units[0] }));
        Assert.NotEqual(table.GetBuffHash(buff), table.GetBuffHash(new QuillMoor.FightCore.Buff { Caster = units[1] }));
        Assert.Null(table.GetBuffHash(new QuillMoor.FightCore.Buff()));
    }
}
