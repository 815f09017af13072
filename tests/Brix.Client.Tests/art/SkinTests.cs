/*
 * Checks that the names used by the UI skin, the screens and the flying texts resolve to real art.
 * The tests read JSON and sprite atlases through ArtFiles and compare names only, so nothing is
 * drawn. The first test starts from names listed in code, the second from the values in the skin
 * file, and the third from the flying text styles. The two static arrays hold the expected names,
 * so a new element or text style has to be added there as well.
 */
namespace Brix.Client.Tests.Art;

public sealed class SkinTests
{
    private static readonly string[] Elements = ["Water", "Fire", "Metal", "Sun", "Moon"];

    private static readonly string[] FlyingTexts =
    [
        "FlyingText Normal", "FlyingText Bonus", "FlyingText Reduced", "FlyingText Crit Normal", "FlyingText Crit Bonus",
        "FlyingText Crit Reduced", "FlyingText Heal", "FlyingText Heal Crit", "FlyingText Normal Skill", "FlyingText Crit Normal Skill",
        "FlyingText PassiveSkill", "FlyingText Crit PassiveSkill", "FlyingText Shield", "FlyingText BonusEnergy", "FlyingUIText", "FlyingUIRewardText",
    ];

    [Fact]
    public void Sprites_named_by_the_screens_exist()
    {
        var skin = ArtFiles.SpriteNames(ArtFiles.Json("ui/skin.json").Str("atlas"));
        var names = Elements.SelectMany(e => new[] { "HeroIconFrame" + e, e + "HeroLineBgBig" })
            .Concat(["WeaponIconFrameCommon", "WeaponIconBackgroundCommon", "ItemIconFrame", "UnknownHeroBackground", "OfferCardTopGreen", "OfferCardRibbonGreen"])
            .Concat(new[] { "Easy", "Moderate", "Rare", "Epic", "Legendary" }.Select(q => "GuildQuestFrame" + q));
        // Assert.All gathers the failures of the whole sequence, so one run reports every missing
        // sprite.
        Assert.All(names, n => Assert.Contains(n, skin));
        Assert.Contains("Medal1st", ArtFiles.SpriteNames("icons/badges"));
        Assert.Contains("ItemSlotEmpty", ArtFiles.SpriteNames("icons/items"));
        Assert.Contains("ArmorIcon", ArtFiles.SpriteNames("icons/items"));
        var elements = ArtFiles.SpriteNames("icons/elements");
        // Only the element part is lower-cased, so Water is looked up as watericonBig.
        Assert.All(Elements, e => Assert.Contains(e.ToLowerInvariant() + "iconBig", elements));
    }

    [Fact]
    public void Widget_styles_use_sprites_colours_and_fonts_that_exist()
    {
        var style = ArtFiles.Json("ui/skin.json");
        var sprites = ArtFiles.SpriteNames(style.Str("atlas"));
        var colours = style.GetProperty("colours").EnumerateObject().ToDictionary(c => c.Name, c => c.Value.GetString()!);
        // Accepts six or eight hex digits in upper case; #FFAA00 passes while #ffaa00 fails.
        Assert.All(colours.Values, c => Assert.Matches("^#[0-9A-F]{6}([0-9A-F]{2})?$", c));
        foreach (var font in style.GetProperty("fonts").EnumerateObject())
        {
            Assert.True(File.Exists(ArtFiles.PathOf(font.Value.GetString()!)), font.Name + " font is missing");
        }

        foreach (var widget in style.GetProperty("widgets").EnumerateObject())
        {
            foreach (var field in widget.Value.EnumerateObject().Where(f => f.Value.ValueKind == System.Text.Json.JsonValueKind.String))
            {
                var v = field.Value.GetString()!;
                // A string passes if it is an atlas sprite, a colour key, a font key or an icon
                // path. The && binds tighter than the ||, so the path is split only when it starts
                // with icons/: icons/items/ArmorIcon becomes the folder icons/items and the sprite
                // ArmorIcon.
                var ok = sprites.Contains(v) || colours.ContainsKey(v) || style.GetProperty("fonts").TryGetProperty(v, out _)
                    || v.StartsWith("icons/", StringComparison.Ordinal) && ArtFiles.SpriteNames(v[..v.LastIndexOf('/')]).Contains(v[(v.LastIndexOf('/') + 1)..]);
                Assert.True(ok, $"{widget.Name}.{field.Name} = {v} names nothing");
            }
        }
    }

    [Fact]
    public void Every_flying_text_style_exists_with_a_font_and_readable_outline()
    {
        var styles = ArtFiles.Json("ui/flyingtexts.json").GetProperty("styles").EnumerateArray().ToDictionary(s => s.Str("id"), s => s);
        // Sorting both sides makes file order irrelevant, while a missing or an extra style still
        // fails. A repeated id already throws in ToDictionary.
        Assert.Equal(FlyingTexts.Order(StringComparer.Ordinal), styles.Keys.Order(StringComparer.Ordinal));
        foreach (var s in styles.Values)
        {
            Assert.True(File.Exists(ArtFiles.PathOf(s.Str("font"))));
            Assert.True(s.GetProperty("outlineWidth").GetSingle() >= 2);
            Assert.True(s.GetProperty("duration").GetSingle() > 0);
        }
        Assert.True(styles["FlyingText Crit Normal"].GetProperty("size").GetInt32() > styles["FlyingText Normal"].GetProperty("size").GetInt32());
    }
}
