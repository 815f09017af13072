/*
 * Drives the animation viewer without a window: each test builds it in the active scene of a fresh
 * GalleryHost, presses its buttons or calls its panels, and ticks the host so that animators and
 * projectiles advance. The viewer's slots are the shared state. Hero, weapon, animation and scale
 * actions apply to the selected slot, so the order of selecting and showing matters. Several tests
 * end by requiring that the gallery recorded no problems.
 */
using Brix.Client.Debug.AnimationViewer;
using Brix.Client.Tests.Gallery;

namespace Brix.Client.Tests.Debug.AnimationViewer;

[Collection(GalleryCollection.Name)]
public sealed class AnimationViewerTests
{
    [Theory]
    [MemberData(nameof(RigViewTests.Units), MemberType = typeof(RigViewTests))]
    public void Every_rig_is_listed_and_plays_every_animation_button(string id)
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        // HeroButtons runs parallel to Heroes, so the index of the id picks its button. An
        // unlisted id gives -1 and the indexer throws, which makes this the check that the rig is
        // listed.
        viewer.HeroButtons[viewer.Heroes.ToList().IndexOf(id)].Press();
        gallery.Host.TickFrames(2);
        var rig = viewer.Slots.SelectedRig;
        Assert.Equal(id, rig?.Id);
        // The order counts: resurrect follows dead, and walk is last because the assertion after
        // the loop expects it to be still playing.
        foreach (var (play, state) in new (Action Play, string State)[]
        {
            (viewer.Animations.PlayGotHit, "gotHit"),
            (viewer.Animations.PlayBasicAttackWithFakeProjectile, "basicAttack"),
            (viewer.Animations.PlaySpecialAttackWithFakeProjectile, "specialAttack"),
            (viewer.Animations.PlayDead, "dead"),
            (viewer.Animations.PlayResurrect, "resurrect"),
            (viewer.Animations.PlayWalking, "walk"),
        })
        {
            play();
            gallery.Host.TickFrames(1);
            Assert.Equal(state, rig!.Animator.CurrentState);
            // The other states get 3 seconds before the next button is pressed; walk gets only
            // half a second, since it is stopped explicitly below.
            gallery.Host.TickSeconds(state == "walk" ? 0.5f : 3f);
        }
        Assert.Equal("walk", rig!.Animator.CurrentState);
        viewer.Animations.StopWalking();
        gallery.Host.TickFrames(2);
        Assert.Equal("idle", rig.Animator.CurrentState);
        viewer.Animations.Remove();
        gallery.Host.TickFrames(1);
        Assert.Null(viewer.Slots.SelectedRig);
        // The rig was kept in a local before Remove, so its owner can still be examined after the
        // slot has let go of it.
        Assert.True(rig.Owner.IsDestroyed);
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }

    [Fact]
    public void Lists_every_rig_once_in_name_order()
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        // The part after the slash of a rig address is the id. The order is that of the current
        // culture, so an ordinal sort in the viewer could differ from it.
        Assert.Equal(Tests.Art.ArtFiles.Addresses("rig").Select(a => a.Split('/')[1]).Order(StringComparer.CurrentCulture), viewer.Heroes);
        Assert.Equal(viewer.Heroes.Count, viewer.HeroButtons.Count);
    }

    [Fact]
    public void Every_rig_and_weapon_name_fits_its_button_on_one_line()
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        gallery.Host.TickFrames(1);
        foreach (var button in viewer.HeroButtons.Concat(viewer.WeaponButtons))
        {
            var caption = button.Owner.FindDeep("Caption")!.GetComponent<Brix.Engine.Ui.Label>()!;
            var layout = caption.Layout;
            Assert.True(layout.Lines.Count == 1, caption.Text + " breaks over " + layout.Lines.Count + " lines");
            // The hundredth of a unit absorbs float rounding in the measured text width.
            Assert.True(layout.Width <= caption.RectTransform.LocalRect.Width + 0.01f, caption.Text + " is wider than its button");
        }
    }

    [Fact]
    public void Animation_buttons_do_nothing_while_the_selected_slot_is_empty()
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        viewer.Slots.ShowHero("HeroKnight");
        // The knight went into slot 0; selecting slot 1 leaves the selection on an empty slot, so
        // the calls below have no rig to act on and the knight must stay idle.
        viewer.Slots.OnSlotClicked(1);
        viewer.Animations.PlayDead();
        viewer.Animations.PlayWalking();
        viewer.Animations.Remove();
        gallery.Host.TickFrames(2);
        Assert.Null(viewer.Slots.SelectedRig);
        Assert.Equal("idle", viewer.Slots.RigIn(0)!.Animator.CurrentState);
    }

    [Theory]
    [InlineData(0.1f, 50)]
    [InlineData(0.25f, 20)]
    [InlineData(1f, 5)]
    public void A_scale_of_five_is_the_slider_maximum(float step, int max)
    {
        using var gallery = new GalleryHost();
        var slots = new SlotSelector(gallery.Art, gallery.Host.Scenes.ActiveScene, [System.Numerics.Vector2.Zero]);
        var scale = new ScalePanel(slots, step);
        // The maximum is 5 divided by the step: 5 / 0.25 = 20.
        Assert.Equal(max, scale.MaxValue);
        // A value beyond the end is clamped to the maximum, so the slot's scale stops at 5, for
        // example 20 * 0.25.
        scale.OnValueChanged(max + 7);
        Assert.Equal(max, scale.Value);
        Assert.Equal(5f, slots.Scales[0], 3);
    }

    [Theory]
    [InlineData(0.25f, 2, 0.5f, "Scale: 0.5")]
    [InlineData(0.5f, 5, 2.5f, "Scale: 2.5")]
    public void Selecting_a_slot_moves_the_slider_to_that_slots_scale(float step, int value, float scaled, string text)
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        var scale = new ScalePanel(viewer.Slots, step);
        viewer.Slots.OnSlotClicked(1);
        viewer.Slots.ShowHero("HeroMonk");
        scale.OnValueChanged(value);
        // The scale sits on the parent of the rig's owner and equals value times step: 2 * 0.25 =
        // 0.5.
        Assert.Equal(scaled, viewer.Slots.RigIn(1)!.Owner.Parent!.Transform.LocalScale.X, 3);
        viewer.Slots.OnSlotClicked(0);
        // Slot 0 was never scaled and stands at 1, so the slider has to show 1 / step, which is 4
        // for a step of 0.25 and 2 for 0.5.
        Assert.Equal((int)Math.Round(1 / step, MidpointRounding.ToEven), scale.Value);
        viewer.Slots.OnSlotClicked(1);
        Assert.Equal(value, scale.Value);
        Assert.Equal(text, scale.Text);
    }

    [Fact]
    public void Every_weapon_button_puts_that_weapon_alone_in_the_selected_rigs_hand()
    {
        using var gallery = new GalleryHost();
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        viewer.Slots.ShowHero("HeroKnight");
        var rig = viewer.Slots.SelectedRig!;
        Assert.Equal(viewer.Weapons.Count, viewer.WeaponButtons.Count);
        for (var i = 0; i < viewer.Weapons.Count; i++)
        {
            viewer.WeaponButtons[i].Press();
            viewer.Animations.PlayBasicAttackWithFakeProjectile();
            gallery.Host.TickFrames(2);
            // Assert.Single fails if the previous weapon is still in the hand, so each press must
            // replace the weapon and not add one.
            Assert.Equal(viewer.Weapons[i], Assert.Single(rig.Weapons).Owner.Name);
            Assert.Equal("basicAttack", rig.Weapons[0].Animator.CurrentState);
            gallery.Host.TickSeconds(1.5f);
        }
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.35f)]
    public void An_attack_with_a_bow_shoots_its_arrow_after_the_weapons_delay_to_a_point_ahead_and_the_arrow_is_pooled_after_landing(bool basic, float delay)
    {
        using var gallery = new GalleryHost();
        var (viewer, bow) = KnightWith(gallery, "WeaponBow");
        var pool = viewer.Animations.Shots.Pool;
        // The cast gives the conditional a delegate type, so both attacks can be fired through one
        // variable.
        var fire = basic ? viewer.Animations.PlayBasicAttackWithFakeProjectile : (Action)viewer.Animations.PlaySpecialAttackWithFakeProjectile;

        fire();
        var target = bow.FakeProjectileTargetPosition;
        var ahead = target - bow.Transform.Position;
        // The point lies 4 to 19 units ahead and from 3 below to 2 above the bow; the extra 0.01
        // on each side allows for float rounding.
        Assert.InRange(ahead.X, 3.99f, 19.01f);
        Assert.InRange(ahead.Y, -3.01f, 2.01f);
        // The launch is bracketed by 0.05 s on either side of the delay: for 0.25 there is no shot
        // at 0.20 s and one shot at 0.30 s.
        gallery.Host.TickSeconds(delay - 0.05f);
        Assert.Equal(0, bow.FakeLaunches);
        gallery.Host.TickSeconds(0.1f);
        Assert.Equal(1, bow.FakeLaunches);
        // Single throws unless exactly one projectile matches, so clones have to be filtered out
        // before the arrow can be followed.
        var arrow = gallery.Host.Scenes.ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Brix.Client.Screens.FightView.ProjectileView>()).Single(v => v.IsInEditor && !v.IsClone);
        Assert.True(arrow.IsImpactReady);

        // It flies on its own, lands on the drawn point and goes back to the viewer's pool a while later.
        gallery.Host.TickSeconds(3);
        Assert.False(arrow.IsImpactReady);
        Assert.True(System.Numerics.Vector3.Distance(arrow.Transform.Position, target) < 0.5f, $"landed at {arrow.Transform.Position}, aimed at {target}");
        gallery.Host.TickSeconds(8);
        Assert.True(arrow.IsInPool);
        Assert.True(pool.GetCount(arrow.Template) >= 1);

        // The next shot takes the pooled arrows instead of making new ones.
        var made = pool.Created;
        fire();
        gallery.Host.TickSeconds(delay + 0.1f);
        Assert.Equal(2, bow.FakeLaunches);
        // An unchanged creation count while the launch count rose to 2 shows that the second shot
        // was served from the pool.
        Assert.Equal(made, pool.Created);
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }

    [Fact]
    public void A_sword_attack_shoots_nothing_but_still_draws_a_new_target_point_after_the_attack()
    {
        using var gallery = new GalleryHost();
        var (viewer, sword) = KnightWith(gallery, "WeaponSword");
        // The set drops equal points, so its size counts the different targets seen. Each round
        // adds the point right after the attack starts and again 3.5 s later.
        var targets = new HashSet<System.Numerics.Vector3>();
        for (var i = 0; i < 6; i++)
        {
            viewer.Animations.PlayBasicAttackWithFakeProjectile();
            targets.Add(sword.FakeProjectileTargetPosition);
            gallery.Host.TickSeconds(3.5f);
            targets.Add(sword.FakeProjectileTargetPosition);
        }

        Assert.Equal(0, sword.FakeLaunches);
        Assert.Equal(0, viewer.Animations.Shots.Pool.Created);
        Assert.True(targets.Count > 2, "the target point was drawn again after the attacks");
    }

    /// <summary>
    /// Equips the weapon through the selected slot, which is the one ShowHero has just filled, and
    /// ticks two frames before reading it back from the rig.
    /// </summary>
    private static (AnimationViewerScene.Viewer Viewer, Brix.Client.Screens.FightView.WeaponView Weapon) KnightWith(GalleryHost gallery, string weapon)
    {
        var viewer = AnimationViewerScene.Build(gallery.Host.Scenes.ActiveScene, gallery.Art);
        viewer.Slots.ShowHero("HeroKnight");
        viewer.Slots.EquipWeapon(weapon);
        gallery.Host.TickFrames(2);
        return (viewer, viewer.Slots.SelectedRig!.MainWeapon!);
    }
}
