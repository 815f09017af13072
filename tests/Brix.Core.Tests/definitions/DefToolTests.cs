/*
 * Runs the definitions checker on the repository's data and on copies with something broken. Check
 * returns its problems as text and hands out the parsed set, which is null when a sheet is bad.
 * The tests that break data write only to a temporary copy, so the repository's own files stay as
 * they are. The last test goes through Run, the command's entry, and looks at its exit code, error
 * text and output folder.
 */
namespace Brix.Core.Tests.Definitions;

public sealed class DefToolTests
{
    [Fact]
    public void The_repository_definitions_pass_the_data_check()
    {
        var problems = DefTool.DefTool.Check(DataFolders.Definitions, out var set);

        Assert.Empty(problems);
        // An exact count: data changes that alter the number of entries in Rows must update it.
        Assert.Equal(113, set!.Rows.Count);
    }

    /// <summary>
    /// The cases go from unknown columns, wrong types and repeated keys to references into other
    /// sheets, list lengths, row parsing and Init. Rows count from 0, so a repeat in the second row
    /// is reported as row 1; "a,b" makes two waves, for which one weight is too few.
    /// </summary>
    [Theory]
    [InlineData("FightLoops", """{"FightLoops":[{"id":"a","def_id":1,"speed":2}]}""", "sheet FightLoops: row 0, column \"speed\": unknown column")]
    [InlineData("FightLoops", """{"FightLoops":[{"id":"a","def_id":"1"}]}""", "sheet FightLoops: row 0, column \"def_id\": expected a 32-bit integer, found a text")]
    [InlineData("FightLoops", """{"FightLoops":[{"id":"a","def_id":1},{"id":"b","def_id":1}]}""", "sheet FightLoops: row 1, column \"def_id\": the id 1 is repeated")]
    [InlineData("FightLoops", """{"FightLoops":[{"id":"a","def_id":1},{"id":"a","def_id":2}]}""", "sheet FightLoops: row 1, column \"id\": the id a is repeated")]
    [InlineData("Test", """{"Test":[{"id":1,"heroes":"nobody","random_seed":"1"}]}""", "sheet Test: row 0, column \"heroes\": nobody names no row of Heroes")]
    [InlineData("Campaign", """{"Campaign":[{"def_id":1,"fights_offsets_id":4}]}""", "sheet Campaign: row 0, column \"fights_offsets_id\": 4 names no row of FightsOffsets")]
    [InlineData("Campaign", """{"Campaign":[{"def_id":1,"enemies":"a,b","wave_weights":"1"}]}""", "sheet Campaign: row 0, column \"wave_weights\": 1 weights for 2 waves")]
    [InlineData("Test", """{"Test":[{"id":1,"random_seed":"x"}]}""", "sheet Test: row 0: the row does not parse: Failed to parse float array, original: x")]
    [InlineData("Constants", """{"Constants":[{"id":"other","def_id":1}]}""", "sheet Constants: the sheet does not initialise: definition [Constants] missing id: constants")]
    public void A_bad_sheet_is_refused_with_a_message_naming_sheet_row_and_column(string sheet, string text, string expected)
    {
        using var copy = DataFolders.CopyOfDefinitions();
        // Only this sheet is replaced, so references are checked against the real rows of the
        // others.
        File.WriteAllText(copy.File(sheet + ".json"), text);

        var problems = DefTool.DefTool.Check(copy.Path, out var set);

        Assert.Null(set);
        // Looks for the message among the problems, since swapping a whole sheet may upset others
        // that refer to it.
        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// A version becomes part of file names and addresses, so text that climbs out of a folder is
    /// refused; 0 is refused as well.
    /// </summary>
    [Theory]
    [InlineData("../up", "version.txt: \"../up\" is not a version")]
    [InlineData("0", "version.txt: \"0\" is not a version")]
    public void An_unsafe_or_empty_version_is_refused(string version, string expected)
    {
        using var copy = DataFolders.CopyOfDefinitions();
        File.WriteAllText(copy.File("version.txt"), version);

        var problems = DefTool.DefTool.Check(copy.Path, out _);

        Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_and_stray_sheet_files_are_refused()
    {
        using var copy = DataFolders.CopyOfDefinitions();
        File.Delete(copy.File("Heroes.json"));
        // One misspelt file name yields two problems: the right sheet is missing and the wrong one
        // is unknown.
        File.WriteAllText(copy.File("Heros.json"), """{"Heros":[]}""");

        var problems = DefTool.DefTool.Check(copy.Path, out _);

        Assert.Contains("sheet Heroes: the file Heroes.json is missing", problems);
        Assert.Contains("Heros.json: no sheet is named Heros", problems);
    }

    [Fact]
    public void Build_writes_the_database_only_from_good_data_and_the_command_reports_problems()
    {
        using var copy = DataFolders.CopyOfDefinitions();
        using var output = DataFolders.Temp();
        File.WriteAllText(copy.File("Loops.json"), """{"Loops":[{"bad":1}]}""");
        var errors = new StringWriter();

        // Normal output is discarded; the problems must arrive on the error writer.
        var code = DefTool.DefTool.Run(["build", copy.Path, output.Path], TextWriter.Null, errors);

        Assert.Equal(1, code);
        Assert.Contains("sheet Loops: row 0, column \"bad\": unknown column", errors.ToString());
        // The folder exists already, so an empty listing shows that not even a partial database
        // was left.
        Assert.Empty(Directory.GetFiles(output.Path));
    }
}
