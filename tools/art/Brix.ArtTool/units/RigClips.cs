/*
 * Describes how a unit rig moves: Build makes its animation clips, and Controller the state
 * machine that plays them. Build indexes the parts by name, reads a few traits from the UnitLook
 * (blob body, ranged attacker, flyer) and keys each clip through a ClipBuilder given the rest
 * pose. Controller knows clips only by name, so the names used in the two methods have to agree.
 * The "defeat" clip and state are optional and belong together. Nothing is kept between calls.
 */
namespace Brix.ArtTool.Units;

/// <summary>The thirteen clips every unit rig plays, built from offsets against its rest pose, and the clips only some rigs need.</summary>
public static class RigClips
{
    /// <summary>
    /// Build does not read this list, so a new name also needs a clip there and a state in
    /// Controller. "defeat" is absent because only DefeatFigures get it.
    /// </summary>
    public static readonly string[] Names =
        ["idle", "walk", "basicAttack", "specialAttack", "gotHit", "dead", "resurrect", "happy", "frozen", "stunned", "feared", "pushed", "pulled"];

    /// <summary>The rigs that stand beside the defeat popup and so also play "defeat"; the clip is left out of the others to keep the art small.</summary>
    public static readonly string[] DefeatFigures = ["HeroWizard"];

    public static Dictionary<string, RigClip> Build(UnitLook l, IReadOnlyList<RigPart> parts)
    {
        // Part names must be unique, or ToDictionary throws.
        var rest = parts.ToDictionary(p => p.Name);
        var s = l.Scale;
        // A rig may lack some mood heads; only those present reach the face tracks, in the order
        // of Moods.
        var heads = FacePainter.Moods.Where(rest.ContainsKey).ToList();
        // blob replaces tipping over with squashing; ranged selects the attack gesture and whether
        // "Shoot" or "Hit" is raised.
        bool blob = l.Plan == BodyPlan.Blob, ranged = l.Profession is "Ranger" or "Mage" || l.Kind == "Boss" && l.Profession == "Mage";
        var flyer = l.Blob is "ghost" or "bat";
        // A looping clip has to end on the values it starts with, or it jumps when it repeats; the
        // loops below all do, as when the head in "stunned" goes -8, 8, -8. Position and rotation
        // rest at 0, scale at 1.
        ClipBuilder C(float len, bool loop) => new(rest, len, loop);
        var clips = new Dictionary<string, RigClip>();

        var idle = C(1.2f, true)
            .Move("body", "y", s, (0, 0), (0.6f, flyer ? 6 : -2), (1.2f, 0))
            .Move("torso", "scaleY", s, (0, 1), (0.6f, blob ? 0.95f : 1.025f), (1.2f, 1))
            .Move("torso", "scaleX", s, (0, 1), (0.6f, blob ? 1.04f : 1f), (1.2f, 1))
            .Move("head", "rotation", s, (0, 0), (0.6f, -3), (1.2f, 0))
            .Move("armFront", "rotation", s, (0, 0), (0.6f, flyer ? 14 : 4), (1.2f, 0))
            .Move("armBack", "rotation", s, (0, 0), (0.6f, flyer ? -14 : -3), (1.2f, 0))
            .Face(heads, (0, "HeadIdle"), (0.9f, "HeadWink"), (1.05f, "HeadIdle"));
        clips["idle"] = idle.Build();

        // The legs swing in opposite phase, 26 against -26, and each arm swings against the leg of
        // its own side. The body peaks twice per cycle, at 0.15 and 0.45, midway between strides,
        // where a blob also squashes to 0.9.
        var walk = C(0.6f, true)
            .Move("body", "y", s, (0, 0), (0.15f, 4), (0.3f, 0), (0.45f, 4), (0.6f, 0))
            .Move("body", "rotation", s, (0, -4), (0.6f, -4))
            .Move("legFront", "rotation", s, (0, 26), (0.3f, -26), (0.6f, 26))
            .Move("legBack", "rotation", s, (0, -26), (0.3f, 26), (0.6f, -26))
            .Move("armFront", "rotation", s, (0, -16), (0.3f, 18), (0.6f, -16))
            .Move("armBack", "rotation", s, (0, 18), (0.3f, -16), (0.6f, 18))
            .Move("torso", "scaleY", s, (0, 1), (0.15f, blob ? 0.9f : 1), (0.3f, 1), (0.45f, blob ? 0.9f : 1), (0.6f, 1))
            .Face(heads, (0, "HeadIdle"));
        clips["walk"] = walk.Build();

        var attack = C(0.6f, false);
        if (ranged)
        {
            // The front arm reaches 78 at 0.3, when "Shoot" fires; the recoil follows, with the
            // body at -5 by 0.36. Retiming these keys means moving the event with them.
            attack.Move("armFront", "rotation", s, (0, 0), (0.12f, 70), (0.3f, 78), (0.36f, 64), (0.6f, 0))
                .Move("armBack", "rotation", s, (0, 0), (0.12f, 60), (0.3f, 66), (0.6f, 0))
                .Move("body", "x", s, (0, 0), (0.3f, 0), (0.36f, -5), (0.6f, 0))
                .Event(0.3f, "Shoot");
        }
        else
        {
            // The arm winds up to 150 by 0.16, then swings to -40 at 0.28, where the body is at
            // its furthest, 14. "Hit" fires at that same time, so keys and event have to move
            // together.
            attack.Move("armFront", "rotation", s, (0, 0), (0.16f, 150), (0.28f, -40), (0.4f, -30), (0.6f, 0))
                .Move("body", "x", s, (0, 0), (0.16f, -6), (0.28f, 14), (0.6f, 0))
                .Move("body", "rotation", s, (0, 0), (0.16f, 8), (0.28f, -10), (0.6f, 0))
                .Event(0.28f, "Hit");
        }

        attack.Face(heads, (0, "HeadAttack"), (0.5f, "HeadIdle"));
        clips["basicAttack"] = attack.Build();

        // A leap: body y dips to -8, peaks at 40 at 0.45 and is back at 0 at 0.6, the moment when
        // the attack event and the camera shake fire together.
        var special = C(1.0f, false)
            .Move("body", "y", s, (0, 0), (0.2f, -8), (0.45f, 40), (0.6f, 0), (0.7f, -6), (1f, 0))
            .Move("body", "rotation", s, (0, 0), (0.2f, 10), (0.45f, -8), (0.6f, -12), (1f, 0))
            .Move("armFront", "rotation", s, (0, 0), (0.3f, 170), (0.6f, ranged ? 80 : -50), (0.8f, ranged ? 70 : -30), (1f, 0))
            .Move("armBack", "rotation", s, (0, 0), (0.3f, 120), (0.6f, 40), (1f, 0))
            .Move("legFront", "rotation", s, (0, 0), (0.45f, 30), (0.6f, 0))
            .Move("legBack", "rotation", s, (0, 0), (0.45f, -20), (0.6f, 0))
            .Move("torso", "scaleY", s, (0, 1), (0.2f, 0.9f), (0.45f, 1.08f), (0.6f, 0.92f), (0.75f, 1))
            .Face(heads, (0, "HeadAttack"), (0.9f, "HeadIdle"))
            .Event(0.6f, ranged ? "Shoot" : "Hit")
            .Event(0.6f, "CameraShake", "0.25,0.15,12");
        clips["specialAttack"] = special.Build();

        clips["gotHit"] = C(0.35f, false)
            .Move("body", "x", s, (0, 0), (0.08f, -10), (0.35f, 0))
            .Move("body", "rotation", s, (0, 0), (0.08f, 12), (0.35f, 0))
            .Move("head", "rotation", s, (0, 0), (0.1f, 10), (0.35f, 0))
            .Move("torso", "scaleX", s, (0, 1), (0.08f, 0.94f), (0.35f, 1))
            .Face(heads, (0, "HeadFear"), (0.3f, "HeadIdle"))
            .Build();

        // A body with limbs tips over to 84, while a blob stays upright and flattens, to 0.35 high
        // and 1.35 wide at 0.55 and a little further by 1.2. The shake fires at 0.55, when the
        // fall ends.
        clips["dead"] = C(1.2f, false)
            .Move("body", "rotation", s, (0, 0), (0.15f, -8), (0.55f, blob ? 0 : 84))
            .Move("body", "x", s, (0, 0), (0.15f, 4), (0.55f, blob ? 0 : -30))
            .Move("body", "y", s, (0, 0), (0.15f, 10), (0.55f, blob ? 0 : -26))
            .Move("torso", "scaleY", s, (0, 1), (0.55f, blob ? 0.35f : 1), (1.2f, blob ? 0.3f : 1))
            .Move("torso", "scaleX", s, (0, 1), (0.55f, blob ? 1.35f : 1), (1.2f, blob ? 1.4f : 1))
            .Move("armFront", "rotation", s, (0, 0), (0.55f, 60))
            .Move("armBack", "rotation", s, (0, 0), (0.55f, 40))
            .Face(heads, (0, "HeadFear"))
            .Event(0.55f, "CameraShake", "0.15,0.08,8")
            .Build();

        // The first body and torso keys repeat the last ones of "dead" (84, -30 and -26, or 0.3 by
        // 1.4 for a blob), so those parts do not jump between the clips; change both together.
        clips["resurrect"] = C(0.8f, false)
            .Move("body", "rotation", s, (0, blob ? 0 : 84), (0.5f, -6), (0.8f, 0))
            .Move("body", "x", s, (0, blob ? 0 : -30), (0.5f, 0))
            .Move("body", "y", s, (0, blob ? 0 : -26), (0.5f, 16), (0.8f, 0))
            .Move("torso", "scaleY", s, (0, blob ? 0.3f : 1), (0.5f, 1.05f), (0.8f, 1))
            .Move("torso", "scaleX", s, (0, blob ? 1.4f : 1), (0.5f, 0.95f), (0.8f, 1))
            .Face(heads, (0, "HeadWink"), (0.5f, "HeadHappy"), (0.8f, "HeadIdle"))
            .Build();

        // Two hops, the second lower: body y peaks at 34 at 0.3 and at 26 at 0.72, each after a
        // dip to -6.
        clips["happy"] = C(1.0f, false)
            .Move("body", "y", s, (0, 0), (0.12f, -6), (0.3f, 34), (0.45f, 0), (0.55f, -6), (0.72f, 26), (0.88f, 0), (1f, 0))
            .Move("armFront", "rotation", s, (0, 0), (0.2f, 160), (0.8f, 160), (1f, 0))
            .Move("armBack", "rotation", s, (0, 0), (0.2f, 150), (0.8f, 150), (1f, 0))
            .Move("torso", "scaleY", s, (0, 1), (0.12f, 0.9f), (0.3f, 1.06f), (0.45f, 0.92f), (0.6f, 1))
            .Face(heads, (0, "HeadHappy"), (0.95f, "HeadIdle"))
            .Build();

        // The shiver fills only the first 0.15; the repeated 0 at 1 keeps the body still until the
        // loop restarts.
        clips["frozen"] = C(1.0f, true)
            .Move("body", "x", s, (0, 0), (0.05f, 1), (0.1f, -1), (0.15f, 0), (1f, 0))
            .Face(heads, (0, "HeadFear"))
            .Build();

        clips["stunned"] = C(1.2f, true)
            .Move("head", "rotation", s, (0, -8), (0.6f, 8), (1.2f, -8))
            .Move("body", "rotation", s, (0, 4), (0.6f, -4), (1.2f, 4))
            .Move("armFront", "rotation", s, (0, -10), (0.6f, -14), (1.2f, -10))
            .Face(heads, (0, "HeadWink"), (0.6f, "HeadFear"))
            .Build();

        clips["feared"] = C(0.5f, true)
            .Move("body", "x", s, (0, -2), (0.125f, 2), (0.25f, -2), (0.375f, 2), (0.5f, -2))
            .Move("body", "rotation", s, (0, 10), (0.5f, 10))
            .Move("armFront", "rotation", s, (0, 140), (0.25f, 150), (0.5f, 140))
            .Move("armBack", "rotation", s, (0, 130), (0.25f, 120), (0.5f, 130))
            .Face(heads, (0, "HeadFear"))
            .Build();

        clips["pushed"] = C(0.5f, true)
            .Move("body", "rotation", s, (0, 16), (0.25f, 18), (0.5f, 16))
            .Move("legFront", "rotation", s, (0, 20), (0.5f, 20))
            .Move("legBack", "rotation", s, (0, -14), (0.5f, -14))
            .Move("armFront", "rotation", s, (0, 40), (0.25f, 50), (0.5f, 40))
            .Face(heads, (0, "HeadFear"))
            .Build();

        // Leans the opposite way to "pushed", -18 against 16, with the leg angles reversed in sign
        // as well.
        clips["pulled"] = C(0.5f, true)
            .Move("body", "rotation", s, (0, -18), (0.25f, -20), (0.5f, -18))
            .Move("legFront", "rotation", s, (0, -22), (0.5f, -22))
            .Move("legBack", "rotation", s, (0, 16), (0.5f, 16))
            .Move("armFront", "rotation", s, (0, 70), (0.25f, 80), (0.5f, 70))
            .Move("armBack", "rotation", s, (0, 60), (0.5f, 60))
            .Face(heads, (0, "HeadFear"))
            .Build();

        // A lost fight: a start, then the figure sags, head down, arms hanging, and shakes its head slowly; the
        // state holds the last pose, so the tracks end where the pose is reached.
        if (DefeatFigures.Contains(l.Id))
        {
            clips["defeat"] = C(2.4f, false)
                .Move("body", "y", s, (0, 0), (0.2f, 6), (0.8f, -8))
                .Move("body", "rotation", s, (0, 0), (0.2f, 6), (0.8f, -9))
                .Move("head", "rotation", s, (0, 0), (0.2f, 8), (0.8f, -16), (1.3f, -9), (1.8f, -19), (2.4f, -16))
                .Move("torso", "scaleY", s, (0, 1), (0.2f, 1.04f), (0.8f, 0.95f))
                .Move("armFront", "rotation", s, (0, 0), (0.2f, 40), (0.8f, -14))
                .Move("armBack", "rotation", s, (0, 0), (0.2f, 30), (0.8f, -10))
                .Face(heads, (0, "HeadFear"))
                .Build();
        }

        return clips;
    }

    /// <summary>States and transitions. A dead rig answers only "resurrect"; held booleans win over idle in a fixed order.</summary>
    public static RigController Controller(bool defeat)
    {
        // The third value names the state that follows when the clip is over. Null stays put until
        // a transition leaves, which the loops and "dead" need.
        var states = new List<RigState>
        {
            new("idle", "idle", null), new("walk", "walk", null), new("basicAttack", "basicAttack", "idle"),
            new("specialAttack", "specialAttack", "idle"), new("gotHit", "gotHit", "idle"), new("dead", "dead", null),
            new("resurrect", "resurrect", "idle"), new("happy", "happy", "idle"), new("frozen", "frozen", null),
            new("stunned", "stunned", null), new("feared", "feared", null), new("pushed", "pushed", null), new("pulled", "pulled", null),
        };
        // Build makes the clip this state names only for rigs in DefeatFigures, so defeat should
        // be true for those alone.
        if (defeat)
        {
            states.Add(new("defeat", "defeat", null));
        }

        // The last argument of a transition lists the states that "*" leaves out; here it keeps a
        // dead rig from starting its death again.
        string[] dead = ["dead"];
        var t = new List<RigTransition>
        {
            new("*", "dead", "dead", null, null, dead),
            new("dead", "resurrect", "resurrect", null, null, null),
        };
        // Feared, pushed and pulled are not in this list, so attack and happy triggers still
        // interrupt them.
        string[] held = ["dead", "frozen", "stunned"];
        foreach (var (b, st) in new[] { ("isFrozen", "frozen"), ("isStunned", "stunned"), ("isFeared", "feared"), ("isPushed", "pushed"), ("isPulled", "pulled"), ("isWalking", "walk") })
        {
            // For isWalking this pair enters "walk" from any state but "dead" and "walk" while the
            // flag is true, and goes from "walk" to "idle" once it is false. Leaving out st itself
            // keeps the clip from restarting while the flag is held.
            t.Add(new RigTransition("*", st, null, b, true, ["dead", st]));
            t.Add(new RigTransition(st, "idle", null, b, false, null));
        }
        t.Add(new RigTransition("*", "basicAttack", "basicAttack", null, null, held));
        t.Add(new RigTransition("*", "specialAttack", "specialAttack", null, null, held));
        // Leaves itself out too, so further hits during the reaction do not restart it; the
        // attacks do not, so a new trigger can start them afresh.
        t.Add(new RigTransition("*", "gotHit", "gotHit", null, null, ["dead", "frozen", "stunned", "gotHit"]));
        t.Add(new RigTransition("*", "happy", "happy", null, null, held));
        if (defeat)
        {
            // Frozen and stunned are not left out here, so a lost fight shows on those rigs too,
            // while a dead one stays dead.
            t.Add(new RigTransition("*", "defeat", "defeat", null, null, ["dead", "defeat"]));
        }

        return new RigController("idle", states, t);
    }
}
