using Brix.Client.Screens.FightView;
using Brix.Engine.Mathematics;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Both kinds of unit bar (the one over the fighter and the boss slider's) drawing hits, heals and energy of one boss.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class UnitBarKindsTests
{
    public enum BarKind
    {
        OverTheUnit,
        OnTheBossSlider,
    }

    private static readonly Rgba Ready = new(1, 0.92f, 0.016f);

    /// <summary>What the player sees of a bar: its gauge widths, the energy colour and the hit points it shows.</summary>
    private sealed record Gauges(float Full, float FullEnergy, Func<float> Hp, Func<float> Trail, Func<float> Energy, Func<Rgba> EnergyColour, Func<(double Hp, double HpMax)> Drawn);

    private static Gauges Of(UnitBarSprite bar) => new(
        bar.FullHpWidth,
        bar.FullEnergyWidth,
        () => bar.HpImage.SlicedSize!.Value.X,
        () => bar.HpFlashImage.SlicedSize!.Value.X,
        () => bar.SpecialSkillImage.SlicedSize!.Value.X,
        () => bar.SpecialSkillImage.Colour,
        () => bar.Drawn);

    private static Gauges Of(UnitBar bar) => new(
        bar.FullHpWidth,
        bar.FullHpWidth,
        () => bar.HpImage.Rect!.SizeDelta.X,
        () => bar.HpFlashImage.Rect!.SizeDelta.X,
        () => bar.SpecialSkillImage.Rect!.SizeDelta.X,
        () => bar.SpecialSkillImage.Colour,
        () => bar.Drawn);

    [Theory]
    [InlineData(BarKind.OverTheUnit)]
    [InlineData(BarKind.OnTheBossSlider)]
    public void Hits_heals_and_energy_of_the_boss_show_on_each_kind_of_bar(BarKind kind)
    {
        var fight = new FightSceneHost();
        var strong = QuillMoor.Game.GameFightUtils.GetFightTeam(FightSceneHost.Definitions, CampaignDemoStage.StartSquad(FightSceneHost.Definitions), 30, 3, null, 1);
        fight.StartCampaignStage(10, 21, strong);
        var slider = fight.Root.Parts.OfType<BossHpBarComponent>().Single().Sliders[0];
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 2, 20000);
        var boss = slider.Boss!;
        var unit = boss.Unit!;
        Assert.True(unit.SkillManager.HasSpecialSkill());
        var bar = kind == BarKind.OverTheUnit ? Of(Assert.IsType<UnitBarSprite>(boss.UnitBar)) : Of(slider.UnitBar);

        // Nothing but this test touches the boss from here on.
        fight.Data.IsFightSimulationPaused = true;
        Settle(fight);
        var before = bar.Hp();
        Assert.Equal(bar.Full * Share(bar), before, 2);

        var attacker = fight.Data.UnitViewsLeft.Values.First(v => v.Unit is { Status.Alive: true }).Unit!;
        var p = unit.Fight.Factories.DamageParametersFactory.GetDefault();
        (p.CanMiss, p.CanBeDodged, p.CanCrit) = (false, false, false);
        unit.Fight.Factories.DamageResultFactory.Return(unit.Damage(null, attacker.SkillManager.List[0], unit.GetTotalStatValue(StatName.MaxHp) * 0.3, p));
        var lost = unit.GetTotalStatValue(StatName.MaxHp) - unit.GetTotalStatValue(StatName.Hp);
        Assert.True(lost > 0);

        // The gauge follows the hit at once while the trail still shows the lost hit points.
        fight.Host.Tick(0.1f);
        fight.Host.Tick(0.1f);
        Assert.Equal(lost, bar.Drawn().HpMax - bar.Drawn().Hp, 3);
        Assert.Equal(bar.Full * Share(bar), bar.Hp(), 2);
        Assert.True(bar.Hp() < before);
        Assert.True(bar.Trail() > bar.Hp() + 1e-3f, "the trail waits behind the gauge");
        Settle(fight);
        Assert.Equal(bar.Hp(), bar.Trail(), 2);

        // A heal grows both again.
        var hurt = bar.Hp();
        var h = unit.Fight.Factories.HealingParametersFactory.GetDefault();
        (h.CanCrit, h.IsHealCoefActive, h.IsReceiveHealCoefActive) = (false, false, false);
        unit.Heal(null, unit.SkillManager.List[0], lost / 2, h);

        Settle(fight);
        Assert.Equal(lost / 2, bar.Drawn().HpMax - bar.Drawn().Hp, 3);
        Assert.Equal(bar.Full * Share(bar), bar.Hp(), 2);
        Assert.True(bar.Hp() > hurt);
        Assert.Equal(bar.Hp(), bar.Trail(), 2);

        // Energy fills the lower gauge and turns it yellow once the special skill is ready.
        var max = (int)unit.Stats.EnergyMax;
        unit.ClearEnergy();
        Settle(fight);
        Assert.Equal(0, bar.Energy(), 2);
        unit.AddEnergy(max / 2, false);
        Settle(fight);
        Assert.Equal(bar.FullEnergy * (float)(unit.Stats.Energy / unit.Stats.EnergyMax), bar.Energy(), 2);
        Assert.True(bar.Energy() > 0);
        Assert.NotEqual(Ready, bar.EnergyColour());
        unit.AddEnergy(max, false);
        Settle(fight);
        Assert.Equal(bar.FullEnergy, bar.Energy(), 2);
        Assert.Equal(Ready, bar.EnergyColour());
    }

    private static float Share(Gauges bar) => (float)(bar.Drawn().Hp / bar.Drawn().HpMax);

    /// <summary>A frame to hear the change, then past the trail's wait, so every gauge stands where it is heading.</summary>
    private static void Settle(FightSceneHost fight)
    {
        for (var i = 0; i < 3; i++)
        {
            fight.Host.Tick(0.3f);
        }
    }
}
