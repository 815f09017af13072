using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>
/// Loading checks Skills rows only cheaply and builds each on first use, so every shipped row is built here:
/// a row the kind's own parsing refuses fails this test and not a player's fight.
/// </summary>
public sealed class SkillRowsBuildTests
{
    [Fact]
    public void Every_shipped_skills_row_builds_into_data_of_its_kind()
    {
        var rows = BuiltInSheets.Definitions.SkillsDefModel.GetDefinitions().ToList();
        Assert.NotEmpty(rows);

        var failures = new List<string>();
        foreach (var row in rows)
        {
            try
            {
                var data = SkillDefParser.Build(row);
                if (data.Id != row.id || data.GetType() != SkillKinds.CreateData(row.code)!.GetType())
                {
                    failures.Add(row.id + ": built " + data.GetType().Name + " " + data.Id);
                }
            }
            catch (InvalidOperationException e)
            {
                failures.Add(e.Message);
            }
        }

        Assert.Empty(failures);
    }
}
