/*
 * Covers looking up rows by number, by text and by maximum, and when a row's own parse step runs.
 * Each test builds a model from a short JSON array through Sheets.Json, giving the row type and
 * the sheet name that reappears in error messages. The early tests deal with shared keys, missing
 * keys and missing ids. The last two deal with rows parsed on demand, where the order of single
 * and full fetches matters.
 */
using Brix.Tests.Support;
using QuillMoor.Game;
using QuillMoor.Libraries.Logging;

namespace Brix.Core.Tests.Definitions;

public sealed class DefModelTests
{
    [Fact]
    public void Rows_sharing_a_key_give_the_first_for_lookup_and_maximum()
    {
        var model = Sheets.Json<FightLoopDefData>("FightLoops",
            """[{"id":"a","def_id":5},{"id":"b","def_id":5},{"id":"c","def_id":2}]""");

        // Rows a and b both have number 5, which is also the highest: the first row wins in both
        // lookups, while each text id still finds its own row.
        Assert.Equal("a", model.GetDefinition(5)!.id);
        Assert.Equal("a", model.GetMaxDefinition().id);
        Assert.Equal("c", model.GetDefinition("c")!.id);
    }

    [Fact]
    public void Sheets_with_the_same_keys_each_hand_out_their_own_rows()
    {
        var loops = Sheets.Json<FightLoopDefData>("FightLoops", """[{"id":"a","def_id":1,"skip_stage":7}]""");
        var squads = Sheets.Json<PlayerSquadDefData>("PlayerSquads", """[{"id":"a","def_id":1}]""");
        // Here the text key is the permission column, yet its value equals the id used in the
        // other two sheets.
        var permissions = Sheets.Json<GuildPermissionDefData>("GuildPermissions", """[{"def_id":1,"permission":"a","loca":"p"}]""");

        Assert.Equal(7, loops.GetDefinition(1)!.skip_stage);
        Assert.Equal(7, loops.GetDefinition("a")!.skip_stage);
        Assert.Same(squads.GetDefinitions()[0], squads.GetDefinition(1));
        Assert.Same(squads.GetDefinitions()[0], squads.GetDefinition("a"));
        Assert.Equal("p", permissions.GetDefinition("a")!.loca);
        Assert.Same(permissions.GetDefinition("a"), permissions.GetMaxDefinition());
    }

    [Fact]
    public void A_text_lookup_on_a_sheet_without_text_key_throws_even_when_silent()
    {
        var model = Sheets.Json<FightTextDefData>("FightTexts", """[{"id":1}]""");

        // The flags silence a missing id, but not a lookup by a kind of key the sheet does not
        // have.
        var e = Assert.Throws<InvalidOperationException>(() => model.GetDefinition("1", true, false));
        Assert.Equal("definition [FightTexts] missing string key attribute", e.Message);
    }

    [Fact]
    public void An_empty_sheet_has_no_rows_and_no_maximum()
    {
        var model = Sheets.Json<FightLoopDefData>("FightLoops", "[]");

        Assert.Empty(model.GetDefinitions());
        var e = Assert.Throws<InvalidOperationException>(() => model.GetMaxDefinition());
        Assert.Equal("GetMaxDefinition definition [FightLoops] missing integer key", e.Message);
    }

    /// <summary>
    /// Without withLog a missing id gives null whatever onlyWarn says. With it, onlyWarn decides
    /// between one warning and an exception.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(true, false, false, 0)]
    [InlineData(true, true, false, 1)]
    [InlineData(false, true, true, 0)]
    public void A_missing_id_is_silent_warns_or_throws_by_the_flags(bool onlyWarn, bool withLog, bool throws, int warnings)
    {
        var model = Sheets.Json<FightLoopDefData>("FightLoops", """[{"id":"a","def_id":1}]""");
        using var log = new LogCapture("definition [FightLoops] missing id:");
        if (throws)
        {
            // The throwing case looks up by number and the others by text, so both forms of the
            // lookup are covered.
            var e = Assert.Throws<KeyNotFoundException>(() => model.GetDefinition(7, onlyWarn, withLog));
            Assert.Equal("definition [FightLoops] missing id: 7", e.Message);
        }
        else
        {
            Assert.Null(model.GetDefinition("zz", onlyWarn, withLog));
        }

        Assert.Equal(warnings, log.Entries.Count);
        if (warnings == 1)
        {
            Assert.Equal((LogMessageType.Warning, "definition [FightLoops] missing id: zz"), log.Entries[0]);
        }
    }

    [Fact]
    public void A_row_fetched_alone_is_parsed_once_and_the_full_parse_skips_it()
    {
        var model = Sheets.Json<TestDefData>("Test",
            """[{"id":1,"heroes":"a,b","enemies":"x","random_seed":"4"},{"id":2,"enemies":"","random_seed":"5,6"}]""");
        // Row 1 is fetched alone first, so the full fetch below meets one parsed and one unparsed
        // row.
        var first = model.GetDefinition(1)!;
        var seeds = first.FightSeeds;

        var all = model.GetDefinitions();

        // The same list object must come back; parsing the row again would have built another.
        Assert.Same(seeds, all[0].FightSeeds);
        Assert.Equal([5, 6], all[1].FightSeeds);
        Assert.True(all.TrueForAll(r => r.Parsed));
    }

    [Fact]
    public void A_row_whose_parse_throws_fails_again_and_unparsed_rows_are_never_handed_out()
    {
        var model = Sheets.Json<TestDefData>("Test", """[{"id":1,"random_seed":"x"},{"id":2,"random_seed":"3"}]""");

        Assert.Throws<FormatException>(() => model.GetDefinitions());
        // The second call must fail as well: a row marked as parsed before its parse succeeded
        // would now be handed out half filled.
        Assert.Throws<FormatException>(() => model.GetDefinitions());
        Assert.Throws<FormatException>(() => model.GetDefinition(1));

        // The bad row does not block its neighbour, which can still be fetched alone.
        Assert.Equal([3], model.GetDefinition(2)!.FightSeeds);
        // One parsed row does not make the sheet usable as a whole.
        Assert.Throws<FormatException>(() => model.GetDefinitions());
    }
}
