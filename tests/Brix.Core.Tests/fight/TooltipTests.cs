/*
 * Checks how skill tooltips are filled and which icons and effects are listed for preloading. Load
 * builds a full DefinitionsModel in which Skills and Buffs are replaced by the small sheets below
 * and the rest come from a fixture file. Words stands in for the translations: a test puts a
 * template under the tooltip code, asks GetTooltip for the text, and may change the template
 * afterwards to see whether the filled text was kept.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Fights;

public sealed class TooltipTests
{
    /// <summary>
    /// The values cover three shapes a token can read: a comma list, a range with a dash and a
    /// single number. The ice row exists so that a template can refer to a row other than its own.
    /// </summary>
    private const string Skills = """
        {"Skills":[
          {"id":"fire","code":"Tip","tooltip":"tip_fire","icon":"i1","p1":"Damage","v1":"10,20,30","p2":"Slow","v2":"10-20","p3":"Coef","v3":"0.25"},
          {"id":"ice","code":"Tip","tooltip":"tip_ice","icon":"","p1":"Freeze","v1":"1500"}]}
        """;

    /// <summary>
    /// The effect fx2 appears in both rows and one effect is empty, which lets the preload test
    /// show how repeats and blanks are treated.
    /// </summary>
    private const string Buffs = """
        {"Buffs":[
          {"id":"a","code":"Buff","effect_caster":"fx1","effect_target":"fx2","icon":"b1"},
          {"id":"b","code":"Buff","effect_caster":"fx2","effect_target":"","icon":""}]}
        """;

    /// <summary>
    /// xUnit creates a new instance for each test case, so tooltips kept by one case cannot reach
    /// another.
    /// </summary>
    private readonly DefinitionsModel _defs = Load();

    /// <summary>
    /// Runs before the first instance is made, and so before Load parses the rows with the code
    /// Tip. Without the registration their kind would be unknown.
    /// </summary>
    static TooltipTests() => QuillMoor.FightCore.SkillKinds.Register<TipSkill, TipSkillData>();

    /// <summary>
    /// With Damage "10,20,30" the bare token gives the first entry, 10, and the suffix _2 the
    /// second, 20; the range "10-20" is split the same way. A prefix such as ice: reads another
    /// row, braces compute a formula (0.25 * 100 = 25), and dollar signs read a column.
    /// </summary>
    [Theory]
    [InlineData("Deals [Damage_2] and [Damage].", "Deals 20 and 10.")]
    [InlineData("Slows [Slow] to [Slow_2].", "Slows 10 to 20.")]
    [InlineData("Freezes for [ice:Freeze] ms.", "Freezes for 1500 ms.")]
    [InlineData("Boosts by {[Coef]*100}%.", "Boosts by 25%.")]
    [InlineData("Row $id$ uses $icon$.", "Row fire uses i1.")]
    public void Tokens_are_filled_from_parameters_columns_and_formulas(string template, string expected)
    {
        var words = new Words { ["tip_fire"] = template };

        Assert.Equal(expected, _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "en"));
    }

    [Fact]
    public void An_unclosed_token_shows_the_template_and_caches_nothing()
    {
        var words = new Words { ["tip_fire"] = "Deals [Damage" };

        Assert.Equal("Deals [Damage", _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "en"));
        // The language is still "en", so a kept result from the first call would show up here as
        // the old text.
        words["tip_fire"] = "Deals [Damage]";
        Assert.Equal("Deals 10", _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "en"));
    }

    [Fact]
    public void A_filled_tooltip_is_kept_until_the_language_changes()
    {
        var words = new Words { ["tip_fire"] = "Hits [Damage]" };
        _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "en");
        words["tip_fire"] = "Trifft [Damage]";

        // The template has changed but the language has not, so the kept text is returned. Asking
        // for "de" fills the new template.
        Assert.Equal("Hits 10", _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "en"));
        Assert.Equal("Trifft 10", _defs.SkillsDefModel.GetTooltip(Row("fire"), words, "de"));
    }

    [Fact]
    public void Icons_and_effects_to_preload()
    {
        // Icons are listed one per row, blanks included, while the effects leave out the blank and
        // name fx2 once.
        Assert.Equal(new[] { "i1", string.Empty }, _defs.SkillsDefModel.GetAssetsToPreload());
        Assert.Equal(new[] { "fx1", "fx2" }, _defs.BuffsDefModel.FightEffectAssets);
        Assert.Equal(new[] { "b1", string.Empty }, _defs.BuffsDefModel.GetAssetsToPreload());
    }

    private static DefinitionsModel Load()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        // The stage fixture's sheets give the constants and other rows the models need to load.
        using var doc = JsonDocument.Parse(File.ReadAllText(SheetsPath()));
        foreach (var id in DefinitionsModel.DefinitionsToDownloadStatic)
        {
            // A sheet missing from the fixture is loaded as an empty list, so it counts as loaded
            // and its rows can be asked for without an error.
            var rows = doc.RootElement.TryGetProperty(id, out var sheet) ? sheet.GetRawText() : "[]";
            storage.LoadFromJson(id, id == "Skills" ? Skills : id == "Buffs" ? Buffs : "{\"" + id + "\":" + rows + "}");
        }

        // Comes after the loop because it needs all sheets in place; the two Parse calls then work
        // on the finished models.
        storage.AfterAllDownloaded();
        definitions.SkillsDefModel.Parse();
        definitions.BuffsDefModel.Parse();
        return definitions;
    }

    /// <summary>
    /// The compiler fills in the path of this source file, so the fixture is read from the source
    /// tree and not from the build output. The tree must be present where the tests run.
    /// </summary>
    private static string SheetsPath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "..", "game", "fight", "stage-sheets.json");

    private SkillDefData Row(string id) => _defs.SkillsDefModel.GetDefinition(id)!;

    private sealed class Words : Dictionary<string, string>, ILocalization
    {
        /// <summary>
        /// A code without an entry comes back unchanged, and the arguments are ignored.
        /// </summary>
        public string Translate(string code, params object[] args) => TryGetValue(code, out var text) ? text : code;
    }

    /// <summary>
    /// The property names must match the pair names in the Skills sheet above, since binding goes
    /// by name. Damage and Slow are strings because their values are lists or ranges, which would
    /// not convert to a number.
    /// </summary>
    public sealed class TipSkillData : QuillMoor.FightCore.SkillData
    {
        public string Damage { get; set; } = string.Empty;

        public string Slow { get; set; } = string.Empty;

        public double Coef { get; set; }

        public int Freeze { get; set; }
    }

    public sealed class TipSkill : QuillMoor.FightCore.Skill
    {
    }
}
