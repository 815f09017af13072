/*
 * Checks how presets, secrets, stored player records and language files are read, using the
 * repository's data folder or temporary folders that a finally block deletes. Most preset tests go
 * through GameSettingsLoader.Load with a DataResources over the chosen folder, and expect
 * settings, null for a missing preset or an InvalidDataException for a bad one. One theory starts
 * a whole shell to see the debug switches reach the running models. The last test scans the source
 * tree for text codes, so adding a code there without an English text fails it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brix.Client.App;
using Brix.Client.App.Localization;

namespace Brix.Client.Tests.App;

[Collection("Shell")]
public sealed partial class SettingsAndStoreTests
{
    /// <summary>
    /// The text is trimmed before Choose sees it, so the rows test name matching. "None" gives
    /// Local although it is a member of the enum, and so does the digit "4", which a plain enum
    /// parse would accept as a number.
    /// </summary>
    [Theory]
    [InlineData("OfflineCampaign", Preset.OfflineCampaign)]
    [InlineData("  Prod \n", Preset.Prod)]
    [InlineData("", Preset.Local)]
    [InlineData("None", Preset.Local)]
    [InlineData("Nonsense", Preset.Local)]
    [InlineData("4", Preset.Local)]
    public void The_preset_name_is_trimmed_and_an_unknown_one_gives_local(string text, Preset expected) =>
        Assert.Equal(expected, GameSettingsLoader.Choose(text.Trim()));

    /// <summary>
    /// Asking for Preset.None yields the settings of OfflineCampaign, as the first assertion shows.
    /// The loop then loads the shipped presets with no secrets at hand, so a preset that cannot
    /// load without one fails here.
    /// </summary>
    [Fact]
    public void The_default_preset_runs_the_offline_game_with_built_in_definitions()
    {
        var resources = new DataResources(ShellHarness.DataRoot);
        var settings = GameSettingsLoader.Load(Preset.None, resources, PresetSecrets.Empty)!;

        Assert.Equal(Preset.OfflineCampaign, settings.Preset);
        Assert.True(settings.Game);
        Assert.False(settings.GameBackendEnabled);
        Assert.True(settings.BuiltInDefinitions);
        Assert.True(settings.PresentationContext);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ShellHarness.DataRoot, "presets"), "*.json"))
        {
            // The file name must be a Preset member, otherwise Parse throws; a new preset file
            // therefore needs its enum member too.
            var preset = Enum.Parse<Preset>(Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(GameSettingsLoader.Load(preset, resources, PresetSecrets.Empty));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_debug_preset_switches_turn_the_dungeons_off_and_the_session_recorder_on_only_when_set(bool switched)
    {
        // Edits the Test preset's text, turning the click bot off in both cases and adding the two
        // switches in one. Replace changes nothing when the exact text is absent, so the preset
        // must keep this spelling and spacing.
        using var root = new LocalPresetRoot("Test", text => switched
            ? text.Replace("\"ClickTestBot\": true", "\"ClickTestBot\": false, \"DungeonDisabled\": true, \"ScreenRecordingEnabled\": true", StringComparison.Ordinal)
            : text.Replace("\"ClickTestBot\": true", "\"ClickTestBot\": false", StringComparison.Ordinal));
        using var shell = new ShellHarness(preset: Preset.Test, dataRoot: root.Path);
        shell.StartToHome();

        // With the switches set, the dungeon model is disabled and a recorder exists; without
        // them, the model is enabled and the recorder is null. The same flag drives the three
        // expectations.
        Assert.Equal(switched, shell.App.Settings.IsDungeonDisabled);
        Assert.Equal(switched, shell.App.GetContext<Brix.Client.Screens.Framework.PresentationContext>().SmartRecorderModel != null);
        Assert.Equal(!switched, shell.App.GetContext<QuillMoor.Game.GameContext>().DungeonModel.IsEnabled);
    }

    /// <summary>
    /// Preset.None stands for the offline campaign here, the counterpart that must keep the seeds
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(Preset.None, false)]
    [InlineData(Preset.Test, true)]
    public void Only_a_debug_preset_shows_the_fight_seeds(Preset preset, bool shown)
    {
        var settings = GameSettingsLoader.Load(preset, new DataResources(ShellHarness.DataRoot), PresetSecrets.Empty)!;

        Assert.Equal(shown, settings.DebugFightSeed);
    }

    /// <summary>
    /// Guards the loader against dropping or misreading a field: the same preset text is read by
    /// plain reflection, and both results must agree.
    /// </summary>
    [Theory]
    [InlineData(Preset.Local)]
    [InlineData(Preset.Test)]
    [InlineData(Preset.Bot)]
    [InlineData(Preset.OfflineCampaign)]
    [InlineData(Preset.FightTest)]
    [InlineData(Preset.AnimationViewer)]
    public void A_shipped_preset_reads_the_same_as_by_reflection(Preset preset)
    {
        var resources = new DataResources(ShellHarness.DataRoot);
        // The reference reader also refuses unknown fields and reads enums by name, as the preset
        // files write them.
        var reflection = new System.Text.Json.JsonSerializerOptions
        {
            UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
            Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
        };
        var expected = System.Text.Json.JsonSerializer.Deserialize<GameSettings>(resources.LoadText("Presets/" + preset)!, reflection);

        var read = GameSettingsLoader.Load(preset, resources, PresetSecrets.Empty);

        // Comparing the serialized text covers the serialized members at once, so a newly added
        // setting joins the check without a change here.
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(expected, reflection), System.Text.Json.JsonSerializer.Serialize(read, reflection));
    }

    /// <summary>
    /// Separates the two outcomes of a failed load: a file with an unknown field throws, while a
    /// preset without a file gives null.
    /// </summary>
    [Fact]
    public void A_misspelt_preset_field_is_refused_and_a_missing_preset_gives_none()
    {
        var folder = Directory.CreateTempSubdirectory("brix-presets-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "presets"));
            File.WriteAllText(Path.Combine(folder, "presets", "Dev.json"), "{\"Preset\": \"Dev\", \"Gmae\": true}");
            var resources = new DataResources(folder);

            Assert.Throws<InvalidDataException>(() => GameSettingsLoader.Load(Preset.Dev, resources, PresetSecrets.Empty));
            Assert.Null(GameSettingsLoader.Load(Preset.Test, resources, PresetSecrets.Empty));
            // The name climbs above the data folder; FileOf must answer null for it, not a path.
            Assert.Null(resources.FileOf("Presets/../../etc/passwd"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Each refused row breaks one rule and names a fragment of the expected message; a null error
    /// marks the valid row. A space is refused in AppId but accepted in MediaSource. Four of the
    /// refused rows do not enable attribution, so the fields are checked even when it is not
    /// switched on.
    /// </summary>
    [Theory]
    [InlineData("\"AttributionEnabled\": true", "AppId is needed")]
    [InlineData("\"Attribution\": { \"AppId\": \"com brix\" }", "AppId must be")]
    [InlineData("\"Attribution\": { \"AppId\": \"com.brix\", \"UninstallSenderId\": \"12a\" }", "UninstallSenderId")]
    [InlineData("\"Attribution\": { \"Campaign\": \"winter\" }", "Campaign needs a MediaSource")]
    [InlineData("\"Attribution\": { \"MediaSource\": \"store\\npage\" }", "MediaSource must be")]
    [InlineData("\"AttributionEnabled\": true, \"Attribution\": { \"AppId\": \"com.brix.game\", \"UninstallSenderId\": \"1234\", \"MediaSource\": \"store page\", \"Campaign\": \"winter\" }", null)]
    public void The_presets_attribution_fields_are_checked_when_it_loads(string fields, string? error)
    {
        var folder = Directory.CreateTempSubdirectory("brix-presets-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "presets"));
            // The fields are spliced in as raw JSON. The row with a doubled backslash thus writes
            // the escape \n to the file, which becomes a line break inside MediaSource when
            // parsed.
            File.WriteAllText(Path.Combine(folder, "presets", "Dev.json"), "{\"Preset\": \"Dev\", " + fields + "}");
            var resources = new DataResources(folder);

            if (error == null)
            {
                // The lookup answers "key" for whatever name it is asked, so the expected Key
                // shows that it comes from the secrets and not from the preset.
                var attribution = GameSettingsLoader.Load(Preset.Dev, resources, PresetSecrets.Read(_ => "key", null))!.AttributionSettings();
                Assert.Equal((true, "key", "com.brix.game", "1234", "store page", "winter"),
                    (attribution.Enabled, attribution.Key, attribution.AppId, attribution.UninstallSenderId, attribution.MediaSource, attribution.Campaign));
            }
            else
            {
                var refused = Assert.Throws<InvalidDataException>(() => GameSettingsLoader.Load(Preset.Dev, resources, PresetSecrets.Empty));
                Assert.Contains(error, refused.Message, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Covers the order of lookup for one secret held in both places, one in the file alone and one
    /// in neither.
    /// </summary>
    [Fact]
    public void Secrets_come_from_the_environment_then_the_user_file_and_are_never_printed()
    {
        var folder = Directory.CreateTempSubdirectory("brix-secrets-").FullName;
        try
        {
            var file = Path.Combine(folder, "secrets.json");
            File.WriteAllText(file, "{\"PasswordGoogle\": \"from-file\", \"AttributionKey\": \"key-from-file\"}");
            // The environment holds just the Google password, so the attribution key has to fall
            // back to the file.
            var env = new Dictionary<string, string> { ["BRIX_PASSWORD_GOOGLE"] = "from-env" };

            var secrets = PresetSecrets.Read(n => env.GetValueOrDefault(n), file);

            Assert.Equal("from-env", secrets.Get(PresetSecrets.PasswordGoogle));
            Assert.Equal("key-from-file", secrets.Get(PresetSecrets.AttributionKey));
            // A secret found nowhere reads as an empty string, not null; a missing user file below
            // gives the same result and does not throw.
            Assert.Equal("", secrets.Get(PresetSecrets.AdNetworkAppKey));
            // Both stored values contain "from-", so this one fragment would reveal either of them
            // in the printed text.
            Assert.DoesNotContain("from-", secrets.ToString(), StringComparison.Ordinal);
            Assert.Equal("", PresetSecrets.Read(_ => null, Path.Combine(folder, "none.json")).Get(PresetSecrets.PasswordGoogle));
            // The shipped presets must not even contain the word Password, which keeps such fields
            // out of the repository's data.
            foreach (var preset in Directory.EnumerateFiles(Path.Combine(ShellHarness.DataRoot, "presets"), "*.json"))
            {
                Assert.DoesNotContain("Password", File.ReadAllText(preset), StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Tells three cases apart: a missing file gives null or empty text at once, a locked one is
    /// retried and then gives empty text, and malformed JSON throws.
    /// </summary>
    [Fact]
    public void The_local_store_retries_failed_reads_and_keeps_binary_records_as_json()
    {
        var folder = Directory.CreateTempSubdirectory("brix-store-").FullName;
        try
        {
            var waits = new List<TimeSpan>();
            // The store's pauses go into the list instead of sleeping, which keeps the test quick
            // and lets it count the retries.
            var store = new LocalStore(folder, waits.Add);
            store.SaveBinary(new Dictionary<string, int> { ["stage"] = 7 }, "record.bin");

            Assert.Equal(7, store.LoadBinary<Dictionary<string, int>>("record.bin")!["stage"]);
            Assert.StartsWith("{", File.ReadAllText(Path.Combine(folder, "record.bin")), StringComparison.Ordinal);
            Assert.Null(store.LoadBinary<Dictionary<string, int>>("missing.bin"));
            Assert.Equal("", store.LoadText("missing.txt"));
            // Neither successful reads nor missing files may cause a wait, so the count below
            // belongs to the locked read alone.
            Assert.Empty(waits);

            // Holding the file open with FileShare.None makes the store's own attempts to open it
            // fail until the block ends.
            using (File.Open(Path.Combine(folder, "record.bin"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            {
                Assert.Equal("", store.LoadText("record.bin"));
            }

            // Three pauses were made before the store gave up and returned empty text.
            Assert.Equal(3, waits.Count);
            File.WriteAllText(Path.Combine(folder, "bad.json"), "{nope");
            Assert.Throws<InvalidDataException>(() => store.LoadJson<Dictionary<string, int>>("bad.json"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Ties the code to the data: quoted text codes found in the sources must exist in English, and
    /// the languages enabled in the sheet must have a file that loads.
    /// </summary>
    [Fact]
    public void The_english_dictionary_has_every_text_code_the_code_uses_and_every_enabled_language_loads()
    {
        var resources = new DataResources(ShellHarness.DataRoot);
        var config = new LocalizationConfig<EngineDictionaryLoader>(resources, false, false, false);
        var english = config.GetLanguageFile(MainContext.GetLanguagePathForLocaCode("EN"))!;
        english.Load();
        var src = Path.Combine(ShellHarness.DataRoot, "..", "src");
        // Collects distinct codes from the source folder beside the data folder, leaving out those
        // starting with "CA". A code put together at run time is not seen by this scan.
        var codes = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => CodeLiteral().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Where(c => !c.StartsWith("CA", StringComparison.Ordinal))
            .ToHashSet();

        // Without this, a scan that found no code would pass, since Assert.All accepts an empty
        // set.
        Assert.NotEmpty(codes);
        Assert.All(codes, code => Assert.True(english.ContainsKey(code), "no English text for " + code));

        // Every label's own font draws English, so English names none and titles keep their title face.
        Assert.Null(english.Font);

        using var sheet = JsonDocument.Parse(File.ReadAllText(Path.Combine(ShellHarness.DataRoot, "definitions", "Languages.json")));
        foreach (var row in sheet.RootElement.GetProperty("Languages").EnumerateArray().Where(r => r.GetProperty("enabled").GetBoolean()))
        {
            var file = config.GetLanguageFile(MainContext.GetLanguagePathForLocaCode(row.GetProperty("code").GetString()!));
            Assert.NotNull(file);
            file!.Load();
            // A language may leave its font out; one that names a font needs that file under
            // assets.
            if (file.Font is { } font)
            {
                Assert.True(File.Exists(Path.Combine(ShellHarness.DataRoot, "assets", font.Path)), "no font file " + font.Path + " for " + file.Path);
            }
        }
    }

    /// <summary>
    /// Matches two to four capitals and exactly three digits between quotes: "AB123" fits, "AB1234"
    /// does not. Group 1 is the code without its quotes.
    /// </summary>
    [GeneratedRegex("\"([A-Z]{2,4}[0-9]{3})\"")]
    private static partial Regex CodeLiteral();
}
