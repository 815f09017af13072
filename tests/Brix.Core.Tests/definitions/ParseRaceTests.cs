/*
 * Races eight reader loops over a sheet whose rows parse slowly and counts the rows seen before
 * their Parse has finished. Even readers look rows up by key and odd ones go through the list, so
 * both paths meet on unparsed rows.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

public sealed class ParseRaceTests
{
    [Fact]
    public void Readers_racing_over_fresh_sheets_only_ever_see_fully_parsed_rows()
    {
        var rows = "[" + string.Join(",", Enumerable.Range(1, 200).Select(i => "{\"id\":" + i + "}")) + "]";
        for (var round = 0; round < 20; round++)
        {
            var model = Sheets.Json<SlowRow>("Slow", rows);
            var bad = 0;
            Parallel.For(0, 8, reader =>
            {
                for (var i = 1; i <= 200; i++)
                {
                    var row = reader % 2 == 0 ? model.GetDefinition(i)! : model.GetDefinitions()[i - 1];
                    if (row.Doubled != i * 2)
                    {
                        Interlocked.Increment(ref bad);
                    }
                }
            });
            Assert.Equal(0, bad);
        }
    }

    public sealed class SlowRow : Definition
    {
        [PrimaryKey] public int id;

        public int Doubled { get; private set; }

        public override void Parse()
        {
            // The delay before the assignment widens the window in which a half-parsed row would
            // show Doubled as 0.
            Thread.SpinWait(200);
            Doubled = id * 2;
        }
    }
}
