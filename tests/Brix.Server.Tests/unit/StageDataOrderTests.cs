/*
 * Pins the JSON text of two offline results whose stage members are written in different orders:
 * the older type puts TimesLooted before Loses, the current one after it. Each result is filled,
 * serialized through ServerJson and parsed back, so the keys can be read in written order.
 */
using System.Text.Json.Nodes;
using Brix.Server.Offline;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

public sealed class StageDataOrderTests
{
    [Fact]
    public void Legacy_and_current_offline_answers_write_their_stages_in_their_own_member_order()
    {
        var legacy = new OfflineOutputOLD();
        // Both calls for stage 3 merge into one entry: 1200 + 800 gives Time 2000 and 4 + 2 gives
        // CalculationTime 6.
        legacy.AddWin(3, 1200, 4, true);
        legacy.AddLoose(3, 800, 2);
        legacy.AddWin(4, 500, 1, false);
        var current = new CalculationResultData();
        current.GetStageData(3).Add(true, true, 1200, 4);

        var legacyStages = JsonNode.Parse(ServerJson.Serialize(legacy))!["Stages"]!.AsArray();
        var currentStage = JsonNode.Parse(ServerJson.Serialize(current))!["Stages"]![0]!.AsObject();

        Assert.Equal(["Stage", "Wins", "TimesLooted", "Loses", "Time", "CalculationTime"], legacyStages[0]!.AsObject().Select(p => p.Key));
        Assert.Equal(["Stage", "Wins", "Loses", "TimesLooted", "Time", "CalculationTime"], currentStage.Select(p => p.Key));
        Assert.Equal("""{"Stage":3,"Wins":1,"TimesLooted":1,"Loses":1,"Time":2000,"CalculationTime":6}""", legacyStages[0]!.ToJsonString());
        Assert.Equal("""{"Stage":4,"Wins":1,"TimesLooted":0,"Loses":0,"Time":500,"CalculationTime":1}""", legacyStages[1]!.ToJsonString());
        // Flow holds an entry per added fight, in call order, so stage 3 appears twice.
        Assert.Equal([3, 3, 4], legacy.Flow);
    }
}
