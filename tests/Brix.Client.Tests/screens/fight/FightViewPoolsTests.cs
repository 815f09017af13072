/*
 * Follows pooled fight views through their life: taken by id, returned, taken again, and carried
 * from one scene to the next. The first test plays a stage in two scenes on one host and compares
 * object references, so a rebuilt view would fail even if it looked the same. The other two work
 * on the pools directly, covering ids that were not preloaded and the independence of two copies
 * of one rig. Acquire, Return and TemplateOf let one theory body serve the four kinds of view.
 */
using Brix.Client.Screens.FightView;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Tests.Support;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>The rigs, weapons, backgrounds and effects a fight shows come from the host's pools by asset id.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class FightViewPoolsTests
{
    [Fact]
    public void A_second_fight_in_a_new_scene_shows_the_rigs_weapons_and_background_of_the_first()
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        fight.TickUntilState(FightState.Fight);
        // The references are collected while the fight is running and both sides have their views;
        // they are what the second scene is compared with.
        var rigs = fight.Data.UnitViewsLeft.Values.Concat(fight.Data.UnitViewsRight.Values).Select(v => v.UnitAnimator!).ToList();
        var weapons = rigs.SelectMany(r => r.Rig.Weapons).ToList();
        var background = fight.Root.Parts.OfType<BackgroundComponent>().Single().Owner.GetComponentInChildren<ParallaxBackground>()!;
        Assert.NotEmpty(weapons);
        // Placeholders carry a DummyBehaviour, so this proves that the real art was loaded before
        // its reuse is tested.
        Assert.All(rigs, r => Assert.Null(r.Owner.GetComponent<DummyBehaviour>()));
        Assert.Equal(fight.Data.BackgroundId, background.Owner.Name);
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1, 20000);
        fight.Host.TickFrames(40, FightSceneHost.Frame);

        // The first scene goes; a new fight scene on the same host plays the same stage.
        fight.Host.Scenes.Unload("FightTest");
        // The builder callback below assigns this variable, so it can be used once Load has run
        // that callback.
        SingleStageFightBehaviour second = null!;
        // The event aggregator, factories and art library are new here. What the two scenes share
        // is the host, so views found again must have come through it.
        var services = new FightSceneServices(new QuillMoor.Common.EventAggregator(), FightSceneHost.Definitions, new QuillMoor.FightCore.FightFactories(), new ArtLibrary(fight.Host, Tests.Art.ArtFiles.Root));
        fight.Host.Scenes.Register("SecondFight", scene => second = FightSceneBuilder.Build<SingleStageFightBehaviour>(scene, QuillMoor.Game.FightLoop.Dungeon, services));
        fight.Host.Scenes.Load("SecondFight");
        var stage = new CampaignDemoStage(FightSceneHost.Definitions, 1, 12);
        second.StartStage(1, 1, stage.Title, stage.BackgroundId, stage.BuildLeft(), stage.BuildRight(), stage.Row.fights_offsets_id, UnitAnimatorType.Normal, UnitAnimatorType.Normal);
        second.ActivateView();
        // The frame cap keeps a stage that does not reach the Fight state from hanging the test.
        for (var i = 0; i < 400 && second.StateMachine.GetCurrentState() != FightState.Fight; i++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
        }

        var again = second.FightViewDataProvider.UnitViewsLeft.Values.Concat(second.FightViewDataProvider.UnitViewsRight.Values).Select(v => v.UnitAnimator!).ToList();
        // The equal count matters as much as the lookup below: an empty second list would pass
        // Assert.All without checking anything.
        Assert.Equal(rigs.Count, again.Count);
        Assert.All(again, r => Assert.Contains(r, rigs));
        Assert.All(again.SelectMany(r => r.Rig.Weapons), w => Assert.Contains(w, weapons));
        Assert.Same(background, second.Parts.OfType<BackgroundComponent>().Single().Owner.GetComponentInChildren<ParallaxBackground>());
        // A reused rig has to move into the new scene; it must not stay tied to the one that was
        // unloaded.
        Assert.All(again, r => Assert.Same(second.Owner.Scene, r.Owner.Scene));
    }

    /// <summary>
    /// Each row gives an asset id, the pool kind as the warning spells it, and the id of the art
    /// the placeholder is built from. The placeholder is named after the wanted id, so its art has
    /// to be recognised through TemplateOf.
    /// </summary>
    [Theory]
    [InlineData("EnemyGoblin", "UnitAnimator", "DummyHero")]
    [InlineData("WeaponBow", "WeaponView", "DummyWeapon")]
    [InlineData("BgForest", "ParallaxBackground", "DummyBg")]
    [InlineData("ImpactFire", "FightEffect", "DummyFightEffect")]
    public void An_id_that_was_not_preloaded_gives_the_kinds_placeholder_named_after_it_and_a_warning(string id, string kind, string dummy)
    {
        var fight = new FightSceneHost();
        var pools = fight.Services.Pools;
        using var log = new LogCapture("was not preloaded");
        var view = Acquire(pools, kind, id, fight.Root.Owner);

        Assert.Equal(id, view.Owner.Name);
        Assert.NotNull(view.Owner.GetComponent<DummyBehaviour>());
        Assert.Equal(dummy, TemplateOf(view));
        Assert.Equal("ComponentsPool " + kind + ": asset " + id + " was not preloaded !", Assert.Single(log.Entries).Text);

        // A placeholder is not kept; once the id is loaded the real view comes, without a warning.
        Return(pools, view);
        Assert.True(view.Owner.IsDestroyed);
        // The same id is loaded only now, after the placeholder was destroyed, so the next acquire
        // shows that the earlier miss does not stick to the id.
        Assert.Equal(1, pools.Preload([id]));
        var real = Acquire(pools, kind, id, fight.Root.Owner);
        Assert.Null(real.Owner.GetComponent<DummyBehaviour>());
        Assert.Equal(id, TemplateOf(real));
        // The capture still holds the one warning from the first acquire, which shows that the
        // second was silent.
        Assert.Single(log.Entries);
    }

    [Fact]
    public void A_returned_view_is_taken_again_for_its_id_and_a_copy_draws_and_animates_on_its_own()
    {
        var fight = new FightSceneHost();
        var pools = fight.Services.Pools;
        pools.Preload(["EnemyGoblin", "WeaponBow"]);
        // Both rigs are out at the same time, so the pool cannot hand the same one out twice.
        var first = pools.AcquireRig("EnemyGoblin", fight.Root.Owner)!;
        var second = pools.AcquireRig("EnemyGoblin", fight.Root.Owner)!;
        Assert.NotSame(first, second);
        Assert.NotSame(first.Rig.Renderers.Values.First(), second.Rig.Renderers.Values.First());
        // Each renderer the copy refers to must sit under the copy's own RigView. A reference left
        // pointing at the template or another copy would make one rig draw through another.
        Assert.All(first.Rig.Renderers.Values, r => Assert.Same(first.Owner, r.Owner.GetComponentInParent<RigView>()!.Owner));

        first.Init(UnitAnimatorType.Normal, "WeaponBow", null, 0);
        Assert.Equal("WeaponBow", first.Rig.MainWeapon!.Owner.Name);
        Assert.Empty(second.Rig.Weapons);
        // A handler added to one copy must not appear on the other, or one fighter's signal would
        // be raised for both.
        first.SignalCameraShakeRequested.Add((_, _, _) => { });
        Assert.Equal(0, second.SignalCameraShakeRequested.Count);

        // Returning switches the view off and raises the count for its id to 1. Taking it again
        // gives the same object, active, and brings the count back to 0.
        pools.ReturnRig(second);
        Assert.Equal(1, pools.PooledRigs("EnemyGoblin"));
        Assert.False(second.Owner.ActiveSelf);
        Assert.Same(second, pools.AcquireRig("EnemyGoblin", fight.Root.Owner));
        Assert.True(second.Owner.ActiveInHierarchy);
        Assert.Equal(0, pools.PooledRigs("EnemyGoblin"));
    }

    /// <summary>
    /// Kinds other than the three named fall through to the effect pool. Weapons are acquired
    /// without a parent, so that argument goes unused for them.
    /// </summary>
    private static Component Acquire(FightPools pools, string kind, string id, SceneObject parent) => kind switch
    {
        "UnitAnimator" => pools.AcquireRig(id, parent)!,
        "WeaponView" => pools.AcquireWeapon(id),
        "ParallaxBackground" => pools.AcquireBackground(id, parent)!,
        _ => pools.AcquireEffect(id, parent)!,
    };

    /// <summary>
    /// Chooses the pool by the view's runtime type, so the caller need not pass the kind again.
    /// </summary>
    private static void Return(FightPools pools, Component view)
    {
        switch (view)
        {
            case UnitAnimator rig:
                pools.ReturnRig(rig);
                break;
            case WeaponView weapon:
                pools.ReturnWeapon(weapon);
                break;
            case ParallaxBackground background:
                pools.ReturnBackground(background);
                break;
            case FightEffect effect:
                pools.ReturnEffect(effect);
                break;
        }
    }

    /// <summary>The id of the art the view was built from.</summary>
    private static string TemplateOf(Component view) => view switch
    {
        UnitAnimator rig => rig.Rig.Id,
        WeaponView weapon => weapon.Id,
        FightEffect effect => effect.EffectId,
        ParallaxBackground background => BackgroundLayers(background),
        _ => "",
    };

    // Backgrounds carry no id of their own: the one whose pictures the layers show.
    private static string BackgroundLayers(ParallaxBackground background)
    {
        // Inactive renderers are included, and a renderer without a sprite adds an empty entry, so
        // layers stay in step when two lists are compared.
        static string Pictures(SceneObject o) => string.Join(",", o.GetComponentsInChildren<Brix.Engine.Rendering.SpriteRenderer>(true).Select(r => r.Sprite?.Name));
        var shown = Pictures(background.Owner);
        // Loads each candidate's art and compares its picture list with the one shown. A
        // background outside this array gives an empty string, so a new background row in the
        // theory needs its id added here.
        return new[] { "DummyBg", "BgForest" }.FirstOrDefault(id => Pictures(background.Owner.Host.Assets.Load<SceneObject>(id)!) == shown) ?? "";
    }
}
