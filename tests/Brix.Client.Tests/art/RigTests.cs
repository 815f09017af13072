/*
 * Validates the animation rigs as data, without playing them. Theories run once per rig address in
 * the index and check the part tree, the clips with their tracks, and the state machine that picks
 * clips; separate facts cover the defeat figure and the links from units to weapons to
 * projectiles. CheckClip holds the rules for a single clip and serves body, eye and defeat clips
 * alike, while Excepts interprets the exception list of a transition. Names are the glue
 * throughout: tracks, lists and sprite swaps refer to parts by name, and states refer to clips by
 * name.
 */
using System.Text.Json;

namespace Brix.Client.Tests.Art;

public sealed class RigTests
{
    /// <summary>
    /// Clips that each rig must have. The defeat clip is absent because only one figure is required
    /// to have it, in a test of its own.
    /// </summary>
    private static readonly string[] Clips =
        ["idle", "walk", "basicAttack", "specialAttack", "gotHit", "dead", "resurrect", "happy", "frozen", "stunned", "feared", "pushed", "pulled"];

    /// <summary>
    /// Part names that must be present in each rig, whatever else its tree holds.
    /// </summary>
    private static readonly string[] NamedParts = ["pivot", "position-pivot", "bone-weapon", "weaponBack", "head-top", "shadow"];

    /// <summary>
    /// Each of these must be a key of elementSprites, even when it swaps nothing; a missing key
    /// makes GetProperty throw.
    /// </summary>
    private static readonly string[] Elements = ["Water", "Fire", "Metal", "Sun", "Moon"];

    public static TheoryData<string> Rigs()
    {
        var data = new TheoryData<string>();
        foreach (var a in ArtFiles.Addresses("rig"))
        {
            data.Add(a);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_parts_form_a_tree_whose_sprites_exist(string address)
    {
        var rig = ArtFiles.Json(ArtFiles.Index[address].File);
        var own = ArtFiles.SpriteNames(rig.Str("atlas"));
        var parts = rig.GetProperty("parts").EnumerateArray().ToList();
        var names = parts.Select(p => p.Str("name")).ToList();
        // Uniqueness comes first because the lookups below rely on it: IndexOf would find only the
        // first of two equal names, and Single would throw.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        foreach (var required in NamedParts)
        {
            Assert.Contains(required, names);
        }

        var shadow = parts.Single(p => p.Str("name") == "shadow");
        Assert.Equal("shadow", shadow.Str("sprite"));
        foreach (var p in parts)
        {
            if (p.TryGetProperty("parent", out var parent))
            {
                // A parent must come strictly before its child, so a single pass in list order can
                // resolve the tree, and a cycle or a part that is its own parent is impossible.
                // With pivot at 0 and head at 1, head may name pivot but not the reverse.
                Assert.True(names.IndexOf(parent.GetString()!) >= 0 && names.IndexOf(parent.GetString()!) < names.IndexOf(p.Str("name")),
                    $"{address}: {p.Str("name")} names a parent that is missing or comes later");
            }

            if (p.TryGetProperty("sprite", out var sprite))
            {
                // A part may take its sprite from another atlas by naming it; otherwise the rig's
                // own atlas applies.
                var atlas = p.TryGetProperty("atlas", out var a) ? ArtFiles.SpriteNames(a.GetString()!) : own;
                Assert.True(atlas.Contains(sprite.GetString()!), $"{address}: sprite {sprite.GetString()} of {p.Str("name")} is not in its atlas");
            }
        }
        foreach (var list in rig.GetProperty("lists").EnumerateObject())
        {
            foreach (var member in list.Value.EnumerateArray())
            {
                Assert.Contains(member.GetString()!, names);
            }
        }

        // Sorted before comparing, so the order in the JSON does not matter, but the names must
        // match exactly as spelled here and no further list may appear.
        Assert.Equal(["Elemental", "MindContolled", "Normal"], rig.GetProperty("lists").EnumerateObject().Select(l => l.Name).Order(StringComparer.Ordinal));
        foreach (var e in Elements)
        {
            foreach (var swap in rig.GetProperty("elementSprites").GetProperty(e).EnumerateObject())
            {
                Assert.Contains(swap.Name, names);
                // A swap gives only a new sprite name, so the replacement must be in the same
                // atlas that the part already uses.
                var atlas = parts.Single(p => p.Str("name") == swap.Name).TryGetProperty("atlas", out var a) ? ArtFiles.SpriteNames(a.GetString()!) : own;
                Assert.Contains(swap.Value.GetString()!, atlas);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_has_every_clip_and_its_tracks_name_real_parts(string address)
    {
        var rig = ArtFiles.Json(ArtFiles.Index[address].File);
        var names = rig.GetProperty("parts").EnumerateArray().Select(p => p.Str("name")).ToHashSet(StringComparer.Ordinal);
        var clips = rig.GetProperty("clips");
        foreach (var clip in Clips)
        {
            Assert.True(clips.TryGetProperty(clip, out var c), $"{address} lacks the clip {clip}");
            CheckClip(address + "/" + clip, c, names);
        }
        var heads = rig.GetProperty("heads").EnumerateArray().Select(h => h.GetString()!).ToList();
        // Rigs whose address contains either word, matched case-sensitively, are excused from the
        // list of heads but still go through the eye checks below.
        var headless = address.Contains("Professor") || address.Contains("Doomba");
        if (!headless)
        {
            foreach (var head in new[] { "HeadAttack", "HeadFear", "HeadHappy", "HeadIdle", "HeadWink", "HeadEnemy" })
            {
                Assert.Contains(head, heads);
            }
        }

        var eyes = rig.GetProperty("eyes");
        Assert.Contains(eyes.Str("part"), names);
        foreach (var c in eyes.GetProperty("clips").EnumerateObject())
        {
            // Eye clips are held to the same rules as body clips, and their tracks may name any
            // part of the rig.
            CheckClip(address + "/eyes/" + c.Name, c.Value, names);
        }
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Rig_controller_reaches_every_state_and_death_waits_for_resurrect(string address)
    {
        var rig = ArtFiles.Json(ArtFiles.Index[address].File);
        var controller = rig.GetProperty("controller");
        var clips = rig.GetProperty("clips");
        var states = controller.GetProperty("states").EnumerateArray().ToDictionary(s => s.Str("name"), s => s, StringComparer.Ordinal);
        Assert.Contains(controller.Str("defaultState"), states.Keys);
        foreach (var s in states.Values)
        {
            Assert.True(clips.TryGetProperty(s.Str("clip"), out _), $"{address}: state {s.Str("name")} plays a missing clip");
            // A state without a next state is allowed; one that has it must name a state that
            // exists.
            if (s.TryGetProperty("next", out var next))
            {
                Assert.Contains(next.GetString()!, states.Keys);
            }
        }
        var transitions = controller.GetProperty("transitions").EnumerateArray().ToList();
        foreach (var t in transitions)
        {
            // An asterisk stands for any source state, so it is accepted without being in the
            // state list.
            Assert.True(t.Str("from") == "*" || states.ContainsKey(t.Str("from")));
            Assert.Contains(t.Str("to"), states.Keys);
            // The exclusive or rejects a transition with both conditions as well as one with
            // neither.
            Assert.True(t.TryGetProperty("trigger", out _) ^ t.TryGetProperty("bool", out _), $"{address}: a transition needs one trigger or one boolean");
        }
        // Collects every way out of death: transitions that start there, and wildcard ones that do
        // not exclude it. A wildcard gotHit without dead in its except list would be counted, and
        // the Single below would then fail.
        var fromDead = transitions.Where(t => t.Str("from") == "dead" || t.Str("from") == "*" && !Excepts(t, "dead")).ToList();
        var only = Assert.Single(fromDead);
        // A lone exit driven by a boolean fails too, because Str throws when the trigger property
        // is missing.
        Assert.Equal("resurrect", only.Str("trigger"));
        // A looping clip would replay the fall for as long as the unit waits for its resurrection.
        Assert.False(clips.GetProperty("dead").GetProperty("loop").GetBoolean());
        foreach (var trigger in new[] { "gotHit", "dead", "resurrect", "happy", "basicAttack", "specialAttack" })
        {
            // Asks only that some transition listens to the trigger, not which state it leads to.
            Assert.Contains(transitions, t => t.TryGetProperty("trigger", out var v) && v.GetString() == trigger);
        }

        foreach (var b in new[] { "isWalking", "isFeared", "isFrozen", "isStunned", "isPushed", "isPulled" })
        {
            Assert.Contains(transitions, t => t.TryGetProperty("bool", out var v) && v.GetString() == b);
        }
    }

    [Fact]
    public void The_defeat_popup_figure_has_a_held_defeat_clip_that_its_trigger_reaches_from_any_living_state()
    {
        // The address is built from the client's own template value, so choosing another figure
        // there moves this test to that figure's rig.
        var address = "units/" + Brix.Client.Screens.FightView.FightPopupTemplates.DefeatFigure + "/rig";
        var rig = ArtFiles.Json(ArtFiles.Index[address].File);
        var names = rig.GetProperty("parts").EnumerateArray().Select(p => p.Str("name")).ToHashSet(StringComparer.Ordinal);
        Assert.True(rig.GetProperty("clips").TryGetProperty("defeat", out var clip), address + " lacks the defeat clip");
        CheckClip(address + "/defeat", clip, names);
        Assert.False(clip.GetProperty("loop").GetBoolean());
        // A clip with the right name is not enough: it must turn the head.
        Assert.Contains(clip.GetProperty("tracks").EnumerateArray(), t => t.Str("part") == "head" && t.Str("property") == "rotation");

        var controller = rig.GetProperty("controller");
        var state = Assert.Single(controller.GetProperty("states").EnumerateArray(), s => s.Str("name") == "defeat");
        Assert.Equal("defeat", state.Str("clip"));
        // Both a missing next and a JSON null count as held; only a string would lead the figure
        // out of the pose.
        Assert.False(state.TryGetProperty("next", out var next) && next.ValueKind == JsonValueKind.String, "the defeat pose is not held");
        // Single also rejects a second route into the pose, so the wildcard checked next is the
        // only one.
        var into = Assert.Single(controller.GetProperty("transitions").EnumerateArray(), t => t.Str("to") == "defeat");
        Assert.Equal(("*", "defeat"), (into.Str("from"), into.GetProperty("trigger").GetString()));
        // Without this exception the wildcard would give death a second exit, which the controller
        // test forbids.
        Assert.True(Excepts(into, "dead"));
    }

    [Fact]
    public void Every_rig_weapon_and_projectile_named_by_the_unit_list_exists()
    {
        // ToDictionary throws on a repeated id, so this line also enforces unique weapon ids.
        var weapons = ArtFiles.Json("weapons/index.json").GetProperty("weapons").EnumerateArray().ToDictionary(w => w.Str("id"), w => w);
        var effects = ArtFiles.Json("effects/index.json");
        // A weapon's projectile may be the id of a projectile or of a line, so both lists are
        // merged into one set.
        var shots = effects.GetProperty("projectiles").EnumerateArray().Select(p => p.Str("id"))
            .Concat(effects.GetProperty("lines").EnumerateArray().Select(l => l.Str("id"))).ToHashSet();
        var sprites = ArtFiles.SpriteNames("weapons/weapons");
        var portraits = ArtFiles.SpriteNames("icons/portraits");
        foreach (var u in ArtFiles.Json("units/index.json").GetProperty("units").EnumerateArray())
        {
            Assert.True(ArtFiles.Index.ContainsKey("units/" + u.Str("id") + "/rig"), u.Str("id") + " has no rig");
            Assert.Contains(u.Str("portrait"), portraits);
            // Either weapon name may be empty, in which case it is skipped, but both properties
            // must be present.
            foreach (var w in new[] { u.Str("weaponMain"), u.Str("weaponBack") }.Where(w => w.Length > 0))
            {
                Assert.True(weapons.ContainsKey(w), $"{u.Str("id")} names the missing weapon {w}");
            }
        }
        foreach (var w in weapons.Values)
        {
            Assert.Contains(w.Str("sprite"), sprites);
            Assert.Contains("barrel", w.GetProperty("parts").EnumerateArray().Select(p => p.Str("name")));
            // The projectile is optional; a weapon without one passes.
            if (w.TryGetProperty("projectile", out var p))
            {
                Assert.Contains(p.GetString()!, shots);
            }

            foreach (var clip in new[] { "basicAttack", "specialAttack", "happy", "dead" })
            {
                Assert.True(w.GetProperty("clips").TryGetProperty(clip, out _), $"{w.Str("id")} lacks {clip}");
            }
        }
    }

    /// <summary>
    /// A transition without an except list excludes nothing, so the answer is false.
    /// </summary>
    private static bool Excepts(JsonElement t, string state) =>
        t.TryGetProperty("except", out var e) && e.EnumerateArray().Any(x => x.GetString() == state);

    /// <summary>
    /// The where text only labels failures. The parts set holds the names of the whole rig, so a
    /// track for a part that the rig lacks fails here.
    /// </summary>
    private static void CheckClip(string where, JsonElement clip, HashSet<string> parts)
    {
        var length = clip.GetProperty("length").GetSingle();
        Assert.True(length > 0, where + " has no length");
        foreach (var track in clip.GetProperty("tracks").EnumerateArray())
        {
            Assert.Contains(track.Str("part"), parts);
            Assert.Contains(track.Str("property"), new[] { "x", "y", "rotation", "scaleX", "scaleY", "alpha", "active" });
            // Keys form one flat array of alternating times and values: 0, 10, 0.5, 20 means 10 at
            // time 0 and 20 at time 0.5. That is why the loop steps by two and reads the value at
            // i + 1.
            var keys = track.GetProperty("keys").EnumerateArray().Select(k => k.GetSingle()).ToArray();
            Assert.True(keys.Length >= 2 && keys.Length % 2 == 0, where + ": keys come in time-value pairs");
            for (var i = 0; i < keys.Length; i += 2)
            {
                // The small tolerance forgives rounding in the last key: with length 0.5, a key at
                // 0.5005 passes and one at 0.502 fails.
                Assert.InRange(keys[i], 0, length + 1e-3f);
                if (i > 0)
                {
                    // Equal times are allowed, so two keys can share a moment; only a step
                    // backwards fails.
                    Assert.True(keys[i] >= keys[i - 2], where + ": key times go backwards");
                }

                // JSON has no literal for infinity, but a number too large for a float can be read
                // as one.
                Assert.True(float.IsFinite(keys[i + 1]), where + ": a key value is not a number");
            }
        }
        foreach (var ev in clip.GetProperty("events").EnumerateArray())
        {
            // Event times get no tolerance, unlike keys: an event may fall exactly on the clip's
            // end but not past it. The events array must exist, though it may be empty.
            Assert.InRange(ev.GetProperty("time").GetSingle(), 0, length);
        }
    }
}
