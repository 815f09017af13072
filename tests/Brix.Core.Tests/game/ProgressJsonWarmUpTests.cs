using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public class ProgressJsonWarmUpTests
{
    [Fact]
    public void The_warm_up_builds_the_contract_of_every_stored_record_and_of_what_they_hold()
    {
        var built = ProgressJson.WarmUpNow();

        var records = ProgressJson.RecordTypes().ToList();
        Assert.True(records.Count > 40, "stored record types found: " + records.Count);
        Assert.Empty(records.Where(t => !built.Contains(t)).Select(t => t.Name));
        // Member types are readied too, not only the records themselves.
        Assert.Contains(typeof(SquadSlotData), built);
    }
}
