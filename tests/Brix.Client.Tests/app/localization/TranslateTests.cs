/*
 * Checks text lookup, name translation, file parsing and the components that put translated texts
 * on labels. Most tests call Service, which builds a Localization with English as fallback and
 * German as the current language, both from in-memory maps. The German map has just two entries,
 * one of them empty, so most lookups exercise the fallback. Label and mediator tests also make an
 * engine host current. The active localization is static state, so Dispose clears it after each
 * test.
 */
using Brix.Client.App.Localization;
using Brix.Tests.Support;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.App.Texts;

[Collection("Shell")]
public sealed class TranslateTests : IDisposable
{
    public void Dispose() => LocalizationProvider.SetActiveInstance(null);

    /// <summary>
    /// Codes with the expected result when both switches are off. EMPTY_HERE is empty in German and
    /// falls back to English, and @@@ in a found text becomes a line break, while a missing code
    /// comes back untouched, @@@ included. BAD_PLACEHOLDER asks for {1} but gets one argument, so
    /// its raw text is returned instead of an exception.
    /// </summary>
    public static TheoryData<string, object[], string> Examples => new()
    {
        { "EMPTY_HERE", [], "fallback text" },
        { "ONLY_FALLBACK", [], "only in English" },
        { "TWO_LINES", [], "first\nsecond" },
        { "MISSING@@@CODE", [], "MISSING@@@CODE" },
        { "PLAIN", [3, 5], "no placeholders" },
        { "BAD_PLACEHOLDER", ["x"], "needs {1}" },
        { "MARKERS", [3, 5], "$?$ heroes, $?$ weapons" },
        { "FORMATTED", [12, "Knight"], "Level 12 Knight" },
    };

    [Theory]
    [MemberData(nameof(Examples))]
    public void Translate_gives_the_current_or_fallback_text_with_arguments_and_line_breaks(string code, object[] args, string expected)
    {
        var localization = Service(false, false);

        Assert.Equal(expected, localization.Translate(code, args));
    }

    [Fact]
    public void Marker_replacement_and_word_wrap_apply_only_when_switched_on()
    {
        var localization = Service(wordWrap: true, markers: true);

        Assert.Equal("3 heroes, 5 weapons", localization.Translate("MARKERS", 3, 5));
        Assert.Equal("{0} of {1}", localization.ReplaceParamSymbols("$?$ of $?$"));
        // The two markers share the middle $, and the first one's closing brace is lost in the
        // result. This pins the behaviour for overlapping markers.
        Assert.Equal("{0{1}", localization.ReplaceParamSymbols("$?$?$"));
        // A space follows the eighth letter of a long word: 12 letters split 8 and 4. Nine letters
        // would leave one alone, so they split 6 and 3, and 16 letters get a space after each
        // eight, the end included. Text that already has a space is left as it is.
        Assert.Equal("ABCDEFGH IJKL", localization.WordWrap("ABCDEFGHIJKL"));
        Assert.Equal("ABCDEF GHI", localization.WordWrap("ABCDEFGHI"));
        Assert.Equal("ABCDEFGH IJKLMNOP ", localization.WordWrap("ABCDEFGHIJKLMNOP"));
        Assert.Equal("has a space", localization.WordWrap("has a space"));
    }

    [Fact]
    public void Debug_marks_wrap_texts_from_the_fallback_language()
    {
        var english = new LanguageFile("Localization/EN/game", new MapLoader(English));
        // The last argument turns the debug marks on. They surround a text taken from the
        // fallback, while HELLO exists in German and stays bare.
        var localization = new Localization(english, false, false, true);
        localization.ChangeLanguage(new LanguageFile("Localization/DE/game", new MapLoader(German)));

        Assert.Equal("?? only in English ??", localization.Translate("ONLY_FALLBACK"));
        Assert.Equal("Hallo", localization.Translate("HELLO"));
    }

    [Fact]
    public void A_missing_code_and_a_formatting_error_are_warned_about_once_each()
    {
        var localization = Service(false, false);
        using var log = new LogCapture("[Localization]");

        // Each failing call is made twice, so Single proves that the repeat is not logged again.
        localization.Translate("NOPE");
        localization.Translate("NOPE");
        localization.Translate("BAD_PLACEHOLDER", "x");
        localization.Translate("BAD_PLACEHOLDER", "x");

        var warnings = log.Entries.Where(e => e.Type == LogMessageType.Warning).Select(e => e.Text).ToList();
        Assert.Single(warnings, w => w.Contains("Translation doesn't exist. ID=\"NOPE\"", StringComparison.Ordinal));
        // The formatting warning names the text that failed, not its code.
        Assert.Single(warnings, w => w.Contains("Translation formatting error. ID=\"needs {1}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Names from sheets may be codes or plain words. Codes are translated, also through the
    /// fallback, and the rest, the empty string included, returns unchanged and without a warning.
    /// </summary>
    [Theory]
    [InlineData("Berserker", "Berserker")]
    [InlineData("Leader's Banner", "Leader's Banner")]
    [InlineData("TWO_LINES", "first\nsecond")]
    [InlineData("ONLY_FALLBACK", "only in English")]
    [InlineData("", "")]
    public void A_sheet_name_is_translated_when_it_is_a_code_and_shown_as_itself_without_a_warning_otherwise(string name, string expected)
    {
        var localization = Service(false, false);
        using var log = new LogCapture("[Localization]");

        Assert.Equal(expected, localization.TranslateName(name));
        Assert.DoesNotContain(log.Entries, e => e.Type == LogMessageType.Warning);
    }

    [Theory]
    [InlineData("Basic Keys")]
    [InlineData("Warrior")]
    [InlineData("Friends of the leader's element deal 10% more damage")]
    public void Plain_text_handed_to_translate_comes_back_as_itself_without_a_warning(string text)
    {
        var localization = Service(false, false);
        using var log = new LogCapture("[Localization]");

        Assert.Equal(text, localization.Translate(text));
        Assert.DoesNotContain(log.Entries, e => e.Type == LogMessageType.Warning);
    }

    [Fact]
    public void Search_key_finds_the_first_text_starting_with_the_given_one_in_any_case()
    {
        var localization = Service(false, false);

        // The search goes from text to code by prefix and ignores case: "ONLY in" matches "only in
        // English". No match gives null.
        Assert.Equal("ONLY_FALLBACK", localization.InverseTranslate("ONLY in"));
        Assert.Null(localization.InverseTranslate("zzz"));
    }

    [Fact]
    public void The_line_format_splits_at_the_first_separator_and_the_xml_format_reads_items_by_index()
    {
        // Both \r and \n end a line; blank lines and those with an empty key are skipped. B keeps
        // its second separator as part of the text, and the later A replaces the earlier one.
        var lines = CsvDictionaryLoader.Parse("A*#*one\r\n\r\n*#*skipped\nB*#*two*#*more\rA*#*again");
        Assert.Equal(new Dictionary<string, string> { ["A"] = "again", ["B"] = "two*#*more" }, lines);
        Assert.Throws<FormatException>(() => CsvDictionaryLoader.Parse("KEY without separator"));

        var xml = XmlDictionaryLoader.Parse("skipped header line\n<xml><language><category><item index=\"GUI047\">Restart</item><item index=\"SYS010\">No internet</item></category></language></xml>", "test");
        Assert.Equal(new Dictionary<string, string> { ["GUI047"] = "Restart", ["SYS010"] = "No internet" }, xml);
        // Unlike the line format, where the last entry wins, a repeated index is an error here.
        Assert.Throws<InvalidDataException>(() => XmlDictionaryLoader.Parse("h\n<xml><language><category><item index=\"A\">1</item><item index=\"A\">2</item></category></language></xml>", "test"));
    }

    [Fact]
    public void An_unlisted_language_leaves_the_current_one_and_calls_no_listener()
    {
        var config = new LocalizationConfig<EngineDictionaryLoader>(new DataResources(ShellHarness.DataRoot), false, false, false);
        var changes = 0;
        // Registered before the failed change, so the count of 0 shows that a refused language
        // does not notify; the accepted one adds exactly one call.
        config.Localization.RegisterLanguageChangedEvent(() => changes++);

        Assert.False(config.TryChangeLanguage("Localization/XX/game"));
        Assert.Equal(0, changes);
        Assert.True(config.TryChangeLanguage("Localization/EN/game"));
        Assert.Equal(1, changes);
        Assert.Equal("Restart", config.Localization.Translate("GUI047"));
    }

    [Fact]
    public void A_translated_label_follows_language_changes_and_takes_the_language_font()
    {
        var host = new Brix.Engine.Hosting.EngineHost();
        host.MakeCurrent();
        var label = new Brix.Engine.Core.SceneObject("Label", (Brix.Engine.Core.SceneObject?)null, rect: true).AddComponent<Brix.Engine.Ui.Label>();
        var own = new Brix.Engine.Text.FontAsset("Own", "fonts/Comfortaa-Bold.ttf");
        label.Font = own;
        var localization = Service(false, false);
        var translate = LocalizationBehaviour.Handle(label, "FORMATTED", 3, "Archer")!;
        translate.OverrideFont = true;
        Assert.Equal("Level 3 Archer", label.Text);
        host.TickFrames(1, 1f / 30f);

        // The label keeps its code and arguments, so a new language formats 3 and Archer again
        // without another Handle call.
        localization.ChangeLanguage(new LanguageFile("Localization/FR/game", new MapLoader(new Dictionary<string, string> { ["FORMATTED"] = "Niveau {0} {1}" })));

        Assert.Equal("Niveau 3 Archer", label.Text);
        Assert.Same(own, label.Font);
        // Both calls return the same component and can be chained; the label's text is updated at
        // once.
        Assert.Same(translate, translate.AddPrefix("> ").AddSuffix(" <"));
        Assert.Equal("> Niveau 3 Archer <", label.Text);

        // An empty code empties the text and keeps it empty through language changes.
        LocalizationBehaviour.Handle(label, "");
        localization.ChangeLanguage(new LanguageFile("Localization/EN/game", new MapLoader(English)));
        Assert.Equal(string.Empty, label.Text);
        // A missing label is tolerated and gives null.
        Assert.Null(LocalizationBehaviour.Handle(null, "FORMATTED"));
    }

    [Theory]
    [InlineData("Hello", "Hallo")]
    [InlineData("hello", "Hallo")]
    [InlineData("Written by hand", "Written by hand")]
    public void A_text_without_a_code_finds_it_from_its_english_text_on_its_first_frame(string built, string shown)
    {
        var host = new Brix.Engine.Hosting.EngineHost();
        host.MakeCurrent();
        var label = new Brix.Engine.Core.SceneObject("Label", (Brix.Engine.Core.SceneObject?)null, rect: true).AddComponent<Brix.Engine.Ui.Label>();
        label.Text = built;
        // The result is not needed: creating the service is enough for the component below to find
        // it.
        Service(false, false);
        var auto = label.Owner.AddComponent<AutoLocalizatorBehaviour>();
        host.TickFrames(1, 1f / 30f);
        Assert.Equal(shown, label.Text);

        // Without a code a prefix is kept for later and shows nothing now.
        auto.AddPrefix("+");
        // A text that found its code shows the prefix at once. The handwritten one has no code, so
        // its label must stay as built.
        Assert.Equal(shown == built ? built : "+" + shown, label.Text);
    }

    [Fact]
    public void A_text_mediator_reads_the_plain_text_first_and_writes_every_kind()
    {
        var host = new Brix.Engine.Hosting.EngineHost();
        host.MakeCurrent();
        var owner = new Brix.Engine.Core.SceneObject("Texts", (Brix.Engine.Core.SceneObject?)null, rect: true);
        var rich = owner.AddComponent<Brix.Engine.Ui.Label>();
        var plain = owner.AddComponent<Brix.Engine.Ui.Label>();
        // Differs from the first label in RichText, which is what makes it the plain kind. The
        // distinct texts and sizes show which label is being read.
        plain.RichText = false;
        (rich.Text, plain.Text, rich.FontSize, plain.FontSize) = ("rich", "plain", 40, 20);

        var mediator = new TextMediator(owner);
        // The plain label wins although the rich one was added first, while a write reaches both.
        Assert.Equal(("plain", 20f), (mediator.Text, mediator.FontSize));
        mediator.Text = "both";
        mediator.ResizeTextForBestFit = true;
        Assert.Equal(("both", "both", true, true), (rich.Text, plain.Text, rich.AutoSize, plain.AutoSize));

        // A mediator made from the plain label alone equals the one made from the owner, but one
        // made from the rich label does not.
        Assert.Equal(new TextMediator(plain, null), mediator);
        Assert.NotEqual((TextMediator)rich, mediator);
        // Empty mediators equal one another and read as null, 0 and false instead of throwing.
        Assert.Equal(new TextMediator(), new TextMediator());
        Assert.Equal((null, 0f, false), (new TextMediator().Text, new TextMediator().FontSize, new TextMediator().ResizeTextForBestFit));
    }

    private static readonly Dictionary<string, string> English = new()
    {
        ["EMPTY_HERE"] = "fallback text",
        ["ONLY_FALLBACK"] = "only in English",
        ["TWO_LINES"] = "first@@@second",
        ["PLAIN"] = "no placeholders",
        ["BAD_PLACEHOLDER"] = "needs {1}",
        ["MARKERS"] = "$?$ heroes, $?$ weapons",
        ["FORMATTED"] = "Level {0} {1}",
        ["HELLO"] = "Hello",
    };

    /// <summary>
    /// The empty entry tests that a present but blank text falls back like a missing one.
    /// </summary>
    private static readonly Dictionary<string, string> German = new()
    {
        ["EMPTY_HERE"] = "",
        ["HELLO"] = "Hallo",
    };

    /// <summary>
    /// The file given to the constructor becomes the fallback, and ChangeLanguage then puts German
    /// in front of it.
    /// </summary>
    private static Brix.Client.App.Localization.Localization Service(bool wordWrap, bool markers)
    {
        var english = new LanguageFile("Localization/EN/game", new MapLoader(English));
        var localization = new Localization(english, wordWrap, markers, false);
        localization.ChangeLanguage(new LanguageFile("Localization/DE/game", new MapLoader(German)));
        return localization;
    }

    /// <summary>
    /// Ignores the path and returns a copy of its map, so a change to a loaded dictionary cannot
    /// reach the static maps that other tests share.
    /// </summary>
    private sealed class MapLoader(Dictionary<string, string> map) : DictionaryLoaderBase
    {
        public override Dictionary<string, string> LoadDictionary(string path) => new(map);
    }
}
