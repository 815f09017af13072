/*
 * Covers the stored list of enabled tutorial groups and the parsing of a tutorial row into a step.
 * The group tests send enable and disable commands through a running game, then read the list from
 * its model, once more after a restart on the same folder. The parsing test needs no game and
 * calls TutorialStepRow.Parse directly.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Tutorial;

public sealed class TutorialModelTests
{
    /// <summary>
    /// Two groups are needed to tell IsFirstGroupEnabled apart from a check for any enabled group:
    /// it turns false once intro is disabled, although city is still on.
    /// </summary>
    private static TestSheets Sheets()
    {
        var sheets = new TestSheets();
        sheets.Rows["Tutorials"] = """
            {"id":"a","def_id":1,"group":"intro","trigger_type":"NewGameStart","trigger_count":1,"action":"CustomTrigger","action_id":"x"},
            {"id":"b","def_id":2,"group":"city","trigger_type":"GameStart","trigger_count":1,"action":"CustomTrigger","action_id":"y"}
            """;
        return sheets;
    }

    [Fact]
    public void The_enabled_groups_change_only_by_their_commands_and_survive_a_restart()
    {
        // Both games get this folder, and the first is disposed before the second opens it, so the
        // second can know the groups only from what was saved.
        var folder = TestGame.NewFolder();
        using (var game = TestGame.Start(Sheets(), folder: folder))
        {
            game.Run(new EnableTutorialGroupInput { GroupName = "intro" });
            game.Run(new EnableTutorialGroupInput { GroupName = "city" });
            // Enabling intro again adds no duplicate and keeps the order, and disabling an unknown
            // group removes nothing, yet all four commands are reported.
            game.Run(new EnableTutorialGroupInput { GroupName = "intro" });
            game.Run(new DisableTutorialGroupInput { GroupName = "absent" });
            Assert.Equal(["intro", "city"], game.Context.TutorialModel.GetEnabledGroups());
            Assert.Equal(4, game.Reported.Count);
            Assert.True(game.Context.TutorialModelReadOnly.IsFirstGroupEnabled());
            // Group names are compared with case, so "Intro" does not match "intro".
            Assert.False(game.Context.TutorialModelReadOnly.IsGroupEnabled("Intro"));
            game.Run(new DisableTutorialGroupInput { GroupName = "intro" });
            Assert.False(game.Context.TutorialModelReadOnly.IsFirstGroupEnabled());
        }

        using (var restarted = TestGame.Start(Sheets(), folder: folder))
        {
            Assert.Equal(["city"], restarted.Context.TutorialModel.GetEnabledGroups());
        }

        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_record_of_an_earlier_version_and_a_missing_record_both_load()
    {
        // The old property name Groups is accepted on reading and fills EnabledGroups, but it is
        // not written back when the record is serialized.
        var legacy = System.Text.Json.JsonSerializer.Deserialize<TutorialSessionData>("""{"Groups":["intro","city"]}""", ProgressJson.Strict)!;
        Assert.Equal(["intro", "city"], legacy.EnabledGroups);
        Assert.DoesNotContain("\"Groups\"", System.Text.Json.JsonSerializer.Serialize(legacy, ProgressJson.Strict));

        using var game = TestGame.Start(Sheets());
        Assert.Empty(game.Context.TutorialModel.GetEnabledGroups());
        Assert.False(game.Context.TutorialModelReadOnly.IsFirstGroupEnabled());
    }

    [Fact]
    public void A_row_keeps_its_parameter_positions_and_names_its_trigger_exactly()
    {
        // The blank p2 becomes an empty string instead of being dropped, so "three" stays at index
        // 2. The unset p4 to p8 fill the list up to eight entries.
        var row = new TutorialDefData { id = "s", trigger_type = "ButtonClicked", p1 = "one", p2 = "  ", p3 = "three" };
        var step = TutorialStepRow.Parse(row);
        Assert.Equal(TutorialTrigger.ButtonClicked, step.Trigger);
        Assert.Equal(["one", "", "three", "", "", "", "", ""], step.Parameters);

        var blank = Assert.Throws<InvalidOperationException>(() => TutorialStepRow.Parse(new TutorialDefData { id = "s2" }));
        Assert.Equal("ToEnum doesn't support null value! TutorialDefData id=s2", blank.Message);
        // Trigger names are neither trimmed nor matched without case: a lower-case first letter or
        // a leading space is enough to throw.
        Assert.ThrowsAny<Exception>(() => TutorialStepRow.Parse(new TutorialDefData { id = "s3", trigger_type = "buttonClicked" }));
        Assert.ThrowsAny<Exception>(() => TutorialStepRow.Parse(new TutorialDefData { id = "s4", trigger_type = " GameStart" }));
    }
}
