/*
 * Poses a still battle from fixed data, with looping animation on top. Build places both teams in
 * the world, back to front, and gives each fighter a state, an optional effect and a bar on the
 * canvas above its head. Shot and Texts then add Drift components for projectiles and damage
 * numbers, and Hud draws the stage, boss and skill card panels. World positions become canvas
 * positions through GalleryKit.ToCanvas, and one running counter spreads draw order and timing
 * over the fighters.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Showcase;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Gallery;

/// <summary>A fight as the game will show it: two teams on a background, unit bars, effects, a projectile,
/// floating damage texts, the wave markers, the boss bar and the heroes' skill cards.</summary>
internal static class FightPage
{
    public const string Name = "GalleryFight";

    /// <summary>
    /// Hp and Energy are fractions from 0 to 1 that scale bar widths. Element is the ending of
    /// sprite names such as "UnitBarElementFire", so it must match the art. Effect may be null, and
    /// besides the flipbook it can decide the state the unit plays.
    /// </summary>
    private sealed record Fighter(string Id, Vector2 At, string Element, float Hp, float Energy, int Level, string? Effect);

    /// <summary>
    /// The order here is the order of the skill cards. Ids must begin with the four letters "Hero",
    /// which Hud cuts off to find the portrait.
    /// </summary>
    private static readonly Fighter[] Heroes =
    [
        new("HeroKnight", new(-3.2f, -1.2f), "Metal", 0.85f, 0.6f, 34, "Shield"),
        new("HeroBerserker", new(-4.9f, -2.6f), "Fire", 0.55f, 1.0f, 31, "AuraFire"),
        new("HeroArcher", new(-5.6f, -0.5f), "Water", 0.9f, 0.35f, 33, null),
        new("HeroWizard", new(-7.2f, -1.7f), "Fire", 0.7f, 0.8f, 35, "CasterFire"),
        new("HeroPriestess", new(-7.6f, -3.4f), "Sun", 1f, 0.5f, 32, "Heal"),
    ];

    /// <summary>
    /// The health of BossOgreKing is written a second time in Hud, for the large boss bar; change
    /// both together.
    /// </summary>
    private static readonly Fighter[] Enemies =
    [
        new("EnemyOrc", new(3.0f, -1.2f), "Fire", 0.4f, 0.2f, 30, "Burn"),
        new("EnemySkeleton", new(4.6f, -2.7f), "Moon", 0.75f, 0.5f, 30, "Stun"),
        new("BossOgreKing", new(6.6f, -1.1f), "Fire", 0.62f, 0.7f, 36, null),
        new("EnemyGoblin", new(5.0f, -0.3f), "Metal", 0.3f, 0.9f, 29, "Poison"),
        new("EnemySlime", new(7.4f, -3.3f), "Water", 0.95f, 0.1f, 29, "Freeze"),
    ];

    public static void Build(Scene scene, ArtLibrary art)
    {
        GalleryKit.Camera(scene, "#F0B45A");
        GalleryKit.Background(art, scene, "BgDesert");
        var canvas = GalleryKit.Canvas(scene);
        var world = new SceneObject("Fight", scene);
        var n = 0;
        foreach (var (team, enemy) in new[] { (Heroes, false), (Enemies, true) })
        {
            // Units higher on the screen count as further away and come first, so they get lower
            // sorting orders and are overlapped by units in front.
            foreach (var f in team.OrderByDescending(f => f.At.Y))
            {
                // Steps of 40 leave room for a unit's effect between it and the next one. The
                // counter runs on across the teams, giving 1000 to 1360, and it is already raised
                // by one when the lines below use it.
                var sorting = 1000 + n++ * 40;
                var scale = f.Id.StartsWith("Boss", StringComparison.Ordinal) ? 0.85f : 0.95f;
                var rig = GalleryKit.Unit(art, scene, f.Id, f.At, scale, enemy, sorting);
                var director = rig.Owner.AddComponent<StateDirector>();
                director.Rig = rig;
                // Stun and Freeze come first, so the pose agrees with the effect. Of the rest,
                // units whose count divides by three use the special attack: here the wizard (3)
                // and the goblin (6).
                director.State = f.Effect == "Stun" ? "stunned" : f.Effect == "Freeze" ? "frozen" : n % 3 == 0 ? "specialAttack" : "basicAttack";
                // Periods from 2.2 to 3.1 and delays from 0.2 to 1.6 seconds keep the fighters
                // from moving in step.
                director.Period = 2.2f + n % 4 * 0.3f;
                director.Delay = 0.2f + n % 5 * 0.35f;
                // The rig data gives the unscaled height, so it is multiplied by the same scale as
                // the unit; otherwise the bar and effect would miss the head.
                var height = art.Json("units/" + f.Id + "/rig").GetProperty("height").GetSingle() * scale;
                if (f.Effect is { } fx)
                {
                    // Stun sits just above the head, Burn, AuraFire and Heal 0.5 above the unit's
                    // position, and other effects at half height.
                    var anchor = fx is "Stun" ? f.At + new Vector2(0, height + 0.2f) : fx is "Burn" or "AuraFire" or "Heal" ? f.At + new Vector2(0, 0.5f) : f.At + new Vector2(0, height * 0.5f);
                    // The aura goes 5 below its unit and still above the previous unit's effect,
                    // which is at -10 seen from here. Other effects go 30 above, short of the next
                    // unit at +40.
                    GalleryKit.Effect(art, world, fx, anchor, fx is "AuraFire" ? 1.3f : 1.1f, sorting + (fx is "AuraFire" ? -5 : 30), n * 0.1f);
                }
                Bar(art, canvas, f, f.At + new Vector2(0, height + 0.15f), enemy);
            }
        }
        // The archer's arrow in flight, an impact on the orc and the wizard's fireball.
        Shot(art, world, "ProjectileArrow", new Vector2(-5.0f, 0.4f), new Vector2(2.6f, 0.1f), 0.9f, 0.8f, 0);
        Shot(art, world, "ProjectileFireball", new Vector2(-6.6f, -0.6f), new Vector2(6.0f, -0.2f), 1.1f, 1.2f, 0.5f);
        // 2500 puts the impacts above the units, which end at 1360, and below the projectiles at
        // 3000.
        GalleryKit.Effect(art, world, "ImpactFire", new Vector2(3.0f, 0.1f), 1.2f, 2500);
        GalleryKit.Effect(art, world, "Slash", new Vector2(2.7f, -0.4f), 1.2f, 2500, 0.3f);
        Texts(art, canvas);
        Hud(art, canvas);
    }

    /// <summary>
    /// Draws the plate centred over the given world point with its lower edge on it. The health
    /// background is added before the fill of the same size, so the lost part shows through: at
    /// 0.55 the fill is 57.2 of 104 wide.
    /// </summary>
    private static void Bar(ArtLibrary art, SceneObject canvas, Fighter f, Vector2 world, bool enemy)
    {
        var at = GalleryKit.ToCanvas(world);
        var plate = Ui.At(f.Id + " Bar", canvas, at.X - 70, at.Y - 30, 140, 30);
        Ui.Picture(plate, art.Sprite("ui/widgets", "UnitBarPlate"), Rgba.White, ImageType.Sliced);
        var hp = Ui.At("Hp", plate, 30, 5, 104, 12);
        Ui.Picture(hp, art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
        var fill = Ui.At("Fill", plate, 30, 5, 104 * f.Hp, 12);
        Ui.Picture(fill, art.Sprite("ui/widgets", enemy ? "UnitBarHpEnemy" : "UnitBarHp"), Rgba.White, ImageType.Sliced);
        var energy = Ui.At("Energy", plate, 30, 19, 104 * f.Energy, 7);
        Ui.Picture(energy, art.Sprite("ui/widgets", "UnitBarEnergy"), Rgba.White, ImageType.Sliced);
        var badge = Ui.At("Element", plate, -8, -6, 42, 42);
        Ui.Picture(badge, art.Sprite("ui/widgets", "UnitBarElement" + f.Element), Rgba.White);
        GalleryKit.Outlined(Ui.Fill("Level", badge), f.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), 18, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
    }

    /// <summary>
    /// Leaves Pause at Drift's default, so an arrow with a flight of 0.9 seconds is hidden for 0.5
    /// seconds before it starts again. The arc is in world units.
    /// </summary>
    private static void Shot(ArtLibrary art, SceneObject world, string id, Vector2 from, Vector2 to, float seconds, float arc, float offset)
    {
        var o = new SceneObject(id, world);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = art.Sprite("effects/projectiles", id);
        r.SortingOrder = 3000;
        o.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        var d = o.AddComponent<Drift>();
        d.From = new Vector3(from, 0);
        d.To = new Vector3(to, 0);
        d.Seconds = seconds;
        d.Arc = arc;
        d.Offset = offset;
    }

    private static void Texts(ArtLibrary art, SceneObject canvas)
    {
        // Indexed by id for the lookups below; a style missing from the data throws there, and a
        // duplicate id throws here.
        var styles = art.Json("ui/flyingtexts").GetProperty("styles").EnumerateArray().ToDictionary(s => s.GetProperty("id").GetString()!, s => s);
        (string Style, string Text, Vector2 World)[] texts =
        [
            ("FlyingText Crit Bonus", "2,480", new(3.0f, 1.3f)), ("FlyingText Normal", "612", new(4.6f, 0.2f)),
            ("FlyingText Heal", "340", new(-7.6f, -1.5f)), ("FlyingText Normal Skill", "1,105", new(6.6f, 2.1f)),
            ("FlyingText Reduced", "188", new(5.0f, 1.3f)), ("FlyingText Shield", "95", new(-3.2f, 0.9f)),
        ];
        var i = 0;
        foreach (var (style, text, world) in texts)
        {
            var s = styles[style];
            var at = GalleryKit.ToCanvas(world);
            var o = Ui.At(style, canvas, at.X - 150, at.Y - 40, 300, 80);
            // The prefix is optional in the data and counts as empty when absent; the other style
            // values are required.
            var label = Ui.Text(o, (s.TryGetProperty("prefix", out var p) ? p.GetString() : "") + text, s.GetProperty("size").GetInt32() * 1.1f,
                Ui.Hex(s.GetProperty("colour").GetString()!), TextAlignment.MiddleCentre, GalleryKit.Title);
            label.Material = new Material(style) { OutlineWidth = s.GetProperty("outlineWidth").GetSingle(), OutlineColour = Ui.Hex(s.GetProperty("outline").GetString()!) };
            var d = o.AddComponent<Drift>();
            // Drift writes the anchored position, whose y grows upwards, while Ui.At measures down
            // from the top. Hence the minus sign: without it the label would jump away from where
            // it was placed.
            d.From = new Vector3(at.X - 150, -(at.Y - 40), 0);
            // The rise is scaled by 100 for the canvas, so a rise of 1 lifts the text by 100
            // units.
            d.To = new Vector3(at.X - 150, -(at.Y - 40) + s.GetProperty("rise").GetSingle() * 100, 0);
            d.Seconds = s.GetProperty("duration").GetSingle() * 1.6f;
            d.Pause = 0.3f;
            // Offsets from 0 to 1.85 seconds make the six texts appear at different moments.
            d.Offset = i++ * 0.37f;
            d.Fade = true;
        }
    }

    private static void Hud(ArtLibrary art, SceneObject canvas)
    {
        var panel = Ui.At("Stage", canvas, 24, 20, 420, 120);
        Ui.Picture(panel, art.Sprite("ui/widgets", "PanelDark"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("Stage Name", panel, 28, 14, 370, 44), "Stage 27 · Dunes", 28, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);
        // Each name serves as both object name and sprite name; "Boss" in it also selects the
        // larger 44 unit marker.
        string[] waves = ["WaveMarkerDone", "WaveMarkerDone", "WaveMarkerCurrent", "WaveMarkerNext", "WaveMarkerBoss"];
        for (var w = 0; w < waves.Length; w++)
        {
            Ui.Picture(Ui.At(waves[w], panel, 34 + w * 64, 64, waves[w].Contains("Boss") ? 44 : 36, waves[w].Contains("Boss") ? 44 : 36), art.Sprite("ui/widgets", waves[w]), Rgba.White);
        }

        var boss = Ui.At("Boss Bar", canvas, 620, 24, 680, 96);
        var frame = Ui.At("Boss Frame", boss, 0, 0, 96, 96);
        Ui.Picture(Ui.At("Boss Bg", frame, 8, 8, 80, 80), art.Sprite("ui/widgets", "ElementBackgroundFire"), Rgba.White);
        Ui.Picture(Ui.At("Boss Portrait", frame, 8, 8, 80, 80), art.Sprite("icons/portraits", "PortraitBossOgreKing"), Rgba.White);
        Ui.Picture(frame, art.Sprite("ui/widgets", "HeroIconFrameFire"), Rgba.White, ImageType.Sliced);
        var line = Ui.At("Boss Line", boss, 100, 14, 580, 70);
        Ui.Picture(line, art.Sprite("ui/widgets", "FireHeroLineBgBig"), Rgba.White, ImageType.Sliced);
        Ui.Picture(Ui.At("Boss Hp Back", line, 14, 34, 552, 26), art.Sprite("ui/widgets", "BossBarBackground"), Rgba.White, ImageType.Sliced);
        // 0.62 repeats the boss's Hp from Enemies, giving a fill of about 342 out of 552.
        Ui.Picture(Ui.At("Boss Hp", line, 14, 34, 552 * 0.62f, 26), art.Sprite("ui/widgets", "BossBarFill"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.At("Boss Name", line, 16, 4, 540, 30), "Ogre King", 24, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);

        var speed = Ui.At("Speed", canvas, 1780, 26, 110, 78);
        Ui.Picture(speed, art.Sprite("ui/widgets", "SpeedX2"), Rgba.White, ImageType.Sliced);
        GalleryKit.Outlined(Ui.Fill("Speed Text", speed), "x2", 36, GalleryKit.Cream, TextAlignment.MiddleCentre, 3);
        var clock = Ui.At("Clock", canvas, 1560, 30, 200, 70);
        Ui.Picture(clock, art.Sprite("ui/widgets", "PricePill"), Rgba.White, ImageType.Sliced);
        Ui.Picture(Ui.At("Clock Icon", clock, 4, 3, 64, 64), art.Sprite("icons/badges", "BadgeTimer"), Rgba.White);
        GalleryKit.Outlined(Ui.At("Clock Text", clock, 70, 0, 120, 70), "1:24", 30, GalleryKit.Cream, TextAlignment.MiddleLeft, 3);

        // Cards are 150 wide at steps of 162, so five of them run from x = 560 to 1358.
        for (var i = 0; i < Heroes.Length; i++)
        {
            var h = Heroes[i];
            var card = Ui.At(h.Id + " Card", canvas, 560 + i * 162, 900, 150, 160);
            Ui.Picture(Ui.At("Bg", card, 10, 10, 130, 130), art.Sprite("ui/widgets", "ElementBackground" + h.Element), Rgba.White);
            // Hero portraits are named without the "Hero" part: "HeroKnight" becomes
            // "PortraitKnight".
            Ui.Picture(Ui.At("Portrait", card, 10, 6, 130, 130), art.Sprite("icons/portraits", "Portrait" + h.Id[4..]), Rgba.White);
            Ui.Picture(Ui.At("Frame", card, 0, 0, 150, 150), art.Sprite("ui/widgets", "HeroIconFrame" + h.Element), Rgba.White, ImageType.Sliced);
            Ui.Picture(Ui.At("Energy Back", card, 14, 134, 122, 20), art.Sprite("ui/widgets", "BarBackground"), Rgba.White, ImageType.Sliced);
            // A full bar turns yellow and, below, earns the glow; with the present data that is
            // the berserker alone.
            Ui.Picture(Ui.At("Energy", card, 14, 134, 122 * h.Energy, 20), art.Sprite("ui/widgets", h.Energy >= 1 ? "BarFillYellow" : "BarFillBlue"), Rgba.White, ImageType.Sliced);
            if (h.Energy >= 1)
            {
                // Reaches 30 beyond the 150 unit frame on each side, and is added last so that it
                // shines over the card.
                Ui.Picture(Ui.At("Ready Glow", card, -30, -30, 210, 210), art.Sprite("ui/widgets", "Glow"), new Rgba(1, 1, 1, 0.55f));
            }
        }
    }
}
