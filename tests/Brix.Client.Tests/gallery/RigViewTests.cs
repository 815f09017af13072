/*
 * Puts character rigs from the shipped art into a headless scene and checks how their animator,
 * parts and weapons answer to triggers, flags, types and elements. Each test makes its own host
 * and rig through GalleryKit.Unit, ticks a little so the rig settles, sends a command and ticks
 * again before it reads the state. Commands therefore show their effect only after a frame, and
 * the tick lengths are chosen to land inside or after an animation.
 */
using System.Numerics;
using Brix.Client.Gallery;
using Brix.Client.Screens.FightView;

namespace Brix.Client.Tests.Gallery;

[Collection(GalleryCollection.Name)]
public sealed class RigViewTests
{
    /// <summary>
    /// Takes the unit id from the second part of each rig address, as in "rig/HeroKnight", so every
    /// rig in the art index gets a test run of its own.
    /// </summary>
    public static TheoryData<string> Units()
    {
        var data = new TheoryData<string>();
        foreach (var a in Tests.Art.ArtFiles.Addresses("rig"))
        {
            data.Add(a.Split('/')[1]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Units))]
    public void Every_rig_loads_through_the_asset_store_and_plays_each_state(string id)
    {
        using var gallery = new GalleryHost();
        var scene = gallery.Host.Scenes.ActiveScene;
        var rig = GalleryKit.Unit(gallery.Art, scene, id, Vector2.Zero, 1, false, 0);
        gallery.Host.TickFrames(2);
        Assert.Equal("idle", rig.Animator.CurrentState);
        // These four are one-shot states: one frame after the trigger the state is current, and
        // within 1.5 s the rig must be back in idle by itself. Each trigger therefore starts from
        // idle.
        foreach (var trigger in new[] { "basicAttack", "specialAttack", "gotHit", "happy" })
        {
            rig.Trigger(trigger);
            gallery.Host.TickFrames(1);
            Assert.Equal(trigger, rig.Animator.CurrentState);
            gallery.Host.TickSeconds(1.5f);
            Assert.Equal("idle", rig.Animator.CurrentState);
        }
        // Unlike the triggers, a flag holds its state for as long as it is set. Each is cleared
        // and idle confirmed before the next, so two flags never compete.
        foreach (var (flag, state) in new[] { ("isWalking", "walk"), ("isFrozen", "frozen"), ("isStunned", "stunned"), ("isFeared", "feared"), ("isPushed", "pushed"), ("isPulled", "pulled") })
        {
            rig.SetBool(flag, true);
            gallery.Host.TickSeconds(0.5f);
            Assert.Equal(state, rig.Animator.CurrentState);
            rig.SetBool(flag, false);
            gallery.Host.TickFrames(2);
            Assert.Equal("idle", rig.Animator.CurrentState);
        }
        Assert.Empty(gallery.Problems.Select(p => p.Message));
    }

    [Fact]
    public void A_dead_rig_ignores_hits_and_attacks_until_it_is_resurrected()
    {
        using var gallery = new GalleryHost();
        var rig = GalleryKit.Unit(gallery.Art, gallery.Host.Scenes.ActiveScene, "HeroKnight", Vector2.Zero, 1, false, 0);
        gallery.Host.TickFrames(2);
        rig.Trigger("dead");
        gallery.Host.TickSeconds(3);
        Assert.Equal("dead", rig.Animator.CurrentState);
        // A hit, an attack and a freeze are all sent to the dead rig, and after a second it must
        // still be dead.
        rig.Trigger("gotHit");
        rig.Trigger("basicAttack");
        rig.SetBool("isFrozen", true);
        gallery.Host.TickSeconds(1);
        Assert.Equal("dead", rig.Animator.CurrentState);
        // Clears everything that was set while the rig was dead, so nothing left over can pull it
        // out of the resurrect state or the idle that follows.
        rig.SetBool("isFrozen", false);
        rig.Animator.ResetTrigger("gotHit");
        rig.Animator.ResetTrigger("basicAttack");
        rig.Trigger("resurrect");
        gallery.Host.TickFrames(1);
        Assert.Equal("resurrect", rig.Animator.CurrentState);
        gallery.Host.TickSeconds(1.5f);
        Assert.Equal("idle", rig.Animator.CurrentState);
    }

    [Fact]
    public void Attacks_show_the_attack_face_and_the_idle_face_comes_back()
    {
        using var gallery = new GalleryHost();
        var rig = GalleryKit.Unit(gallery.Art, gallery.Host.Scenes.ActiveScene, "HeroArcher", Vector2.Zero, 1, false, 0);
        gallery.Host.TickFrames(2);
        rig.Trigger("basicAttack");
        // After 0.2 s the attack is still playing; the 1.5 s below carry the rig back to idle.
        gallery.Host.TickSeconds(0.2f);
        Assert.True(rig.Part("HeadAttack").ActiveSelf);
        Assert.False(rig.Part("HeadIdle").ActiveSelf);
        gallery.Host.TickSeconds(1.5f);
        Assert.True(rig.Part("HeadIdle").ActiveSelf);
        Assert.False(rig.Part("HeadAttack").ActiveSelf);
    }

    /// <summary>
    /// A normal head under another type stays active but is moved to a hidden layer, so it is
    /// checked by its layer and the special heads by their active flag. The sash belongs to all
    /// three types.
    /// </summary>
    [Theory]
    [InlineData("Normal", true, false, false)]
    [InlineData("Elemental", false, true, false)]
    [InlineData("MindControlled", false, false, true)]
    public void Animator_types_switch_part_lists_and_hide_normal_heads(string type, bool normalHeadDrawn, bool elemental, bool mind)
    {
        using var gallery = new GalleryHost();
        var rig = GalleryKit.Unit(gallery.Art, gallery.Host.Scenes.ActiveScene, "HeroWizard", Vector2.Zero, 1, false, 0);
        rig.SetType(type);
        Assert.Equal(normalHeadDrawn ? 0 : RigView.HiddenHeadLayer, rig.Part("HeadIdle").Layer);
        Assert.Equal(elemental, rig.Part("HeadElemental").ActiveSelf);
        Assert.Equal(mind, rig.Part("HeadEnemy").ActiveSelf);
        Assert.True(rig.Part("sash").ActiveSelf);
    }

    [Fact]
    public void Element_variant_swaps_the_sash_sprite()
    {
        using var gallery = new GalleryHost();
        var rig = GalleryKit.Unit(gallery.Art, gallery.Host.Scenes.ActiveScene, "HeroKnight", Vector2.Zero, 1, false, 0);
        // The renderer is fetched once and read after both changes, so SetElement has to swap the
        // sprite on this renderer and not replace the part. Single also demands that the sash has
        // exactly one. The second element proves that a variant gives way to the next.
        var sash = rig.Part("sash").Components.OfType<Brix.Engine.Rendering.SpriteRenderer>().Single();
        rig.SetElement("Water");
        Assert.Equal("sash_Water", sash.Sprite!.Name);
        rig.SetElement("Moon");
        Assert.Equal("sash_Moon", sash.Sprite!.Name);
    }

    [Fact]
    public void Weapons_hang_from_the_weapon_bones_and_follow_attack_triggers()
    {
        using var gallery = new GalleryHost();
        var rig = GalleryKit.Unit(gallery.Art, gallery.Host.Scenes.ActiveScene, "HeroKnight", Vector2.Zero, 1, false, 0);
        // Sword and shield hang from different parts of the rig, so each is looked for under its
        // own.
        Assert.Contains(rig.Part("bone-weapon").Children, c => c.Name == "WeaponSword");
        Assert.Contains(rig.Part("weaponBack").Children, c => c.Name == "WeaponShield");
        gallery.Host.TickFrames(2);
        rig.Trigger("basicAttack");
        gallery.Host.TickFrames(1);
        // Weapons have animators of their own, which must enter the attack within the same frame
        // as the rig.
        Assert.All(rig.Weapons, w => Assert.Equal("basicAttack", w.Animator.CurrentState));
    }
}
