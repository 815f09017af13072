/*
 * Checks how the chat picks a font for a text by counting the characters each font lacks. The
 * constructor opens the real font files through a library and a measurer, and ChatFonts gets the
 * measurer from a delegate, which one test lets return null. Results are compared by reference, so
 * the expected fonts must be the very instances ChatFonts hands out.
 */
using Brix.Client.Screens.Social;
using Brix.Engine.Raylib;
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Text;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The chat's font choice over the game's real font files, read by the window backend's measurer.</summary>
public sealed class ChatFontsTests : IDisposable
{
    private static readonly FontAsset Comfortaa = new("Comfortaa", "fonts/Comfortaa-Regular.ttf");
    /// <summary>
    /// Taken from ChatFonts rather than built here, since the tests compare instances.
    /// </summary>
    private static readonly FontAsset Mplus = ChatFonts.JapaneseFont;

    private readonly AtlasPages _atlas = new(1024);
    private readonly FontLibrary _library;
    private readonly RaylibTextMeasurer _measurer;

    public ChatFontsTests()
    {
        _library = new FontLibrary(AssetPaths.Locate(), _atlas);
        _measurer = new RaylibTextMeasurer(_library);
    }

    public void Dispose()
    {
        // The library was built on the atlas, so it is released first, while the atlas still
        // exists.
        _library.Dispose();
        _atlas.Dispose();
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases name their fonts and this turns the
    /// names into instances.
    /// </summary>
    private static FontAsset? ByName(string name) => name switch
    {
        "Comfortaa" => Comfortaa,
        "Mplus" => Mplus,
        "Noto" => ChatFonts.RussianFont,
        _ => null,
    };

    [Theory]
    [InlineData("Hello there, guild!", "Comfortaa", "Comfortaa")]
    [InlineData("こんにちは、ボス戦だ", "Comfortaa", "Mplus")]
    [InlineData("Привет, гильдия", "Mplus", "Noto")]
    [InlineData("", "Mplus", "Mplus")]
    [InlineData("Привет こんにちは", "Comfortaa", "Comfortaa")]
    [InlineData("Boss 勝利！", "Comfortaa", "Mplus")]
    public void The_default_font_stays_unless_a_language_font_misses_fewer_characters(string text, string defaultFont, string expected)
    {
        var fonts = new ChatFonts(() => _measurer);
        Assert.Same(ByName(expected), fonts.GetFontAsset(text, ByName(defaultFont)));
    }

    [Fact]
    public void Missing_characters_are_counted_per_text_unit_and_the_count_stops_at_the_minimum()
    {
        var fonts = new ChatFonts(() => _measurer);
        Assert.Equal(5, fonts.GetMissingCharactersCount("ab あいうえお", Comfortaa, ChatFonts.Unknown));
        // The third argument caps the count: five kana are missing, but counting ends at 2.
        // Passing Unknown above leaves the count uncapped.
        Assert.Equal(2, fonts.GetMissingCharactersCount("ab あいうえお", Comfortaa, 2));
        Assert.Equal(0, fonts.GetMissingCharactersCount("ab あいうえお", Mplus, ChatFonts.Unknown));
        Assert.True(_measurer.HasGlyph(null, 'Ж'));
        Assert.False(_measurer.HasGlyph(null, 'あ'));
    }

    [Fact]
    public void Without_readable_fonts_every_text_keeps_the_default_font()
    {
        var fonts = new ChatFonts(() => null);
        // With no measurer nothing can be counted, so the result is Unknown rather than 0, which
        // would claim full coverage.
        Assert.Equal(ChatFonts.Unknown, fonts.GetMissingCharactersCount("あ", Comfortaa, ChatFonts.Unknown));
        Assert.Same(Comfortaa, fonts.GetFontAsset("こんにちは", Comfortaa));
    }

    [Fact]
    public void A_message_keeps_the_font_chosen_for_its_key_when_its_text_changes()
    {
        var fonts = new ChatFonts(() => _measurer);
        var message = new ChatMessageData { Key = "-Nx01", m = "こんにちは", uid = "u1" };
        Assert.Same(Mplus, fonts.GetFontAsset(message, Comfortaa));
        message.m = "plain latin now";
        Assert.Same(Mplus, fonts.GetFontAsset(message, Comfortaa));
        // The same Latin text under a new key gets the default font, so the earlier result came
        // from the remembered key and not from the text.
        Assert.Same(Comfortaa, fonts.GetFontAsset(new ChatMessageData { Key = "-Nx02", m = "plain latin now", uid = "u1" }, Comfortaa));
    }
}
