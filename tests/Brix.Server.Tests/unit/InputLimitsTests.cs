/*
 * Checks that InputLimits.Check refuses requests larger than the sheets allow, with an
 * InvalidDataException that names the limit, and that a legacy offline calculation obeys its
 * cancellation token. Legacy prepares the offline input by reading JSON with ServerJson.Read and
 * then validating it.
 */
using System.Text.Json;
using Brix.Server.Calculators;
using Brix.Server.Hosting;
using Brix.Server.Inputs;
using Brix.Server.Offline;
using Brix.Server.Outputs;
using Brix.Server.Tests.Support;
using QuillMoor.FightCore;

namespace Brix.Server.Tests.Unit;

public sealed class InputLimitsTests
{
    [Fact]
    public void The_limits_come_from_the_sheets()
    {
        Assert.Equal(9, InputLimits.MaxSquadSlots(SharedDefinitions.Definitions));
        var input = Legacy(28_800);
        InputLimits.Check(input, SharedDefinitions.Definitions);
        // The limit itself is allowed: 28800 s, eight hours, passed the check above, and one
        // second more is refused.
        input.OfflineSeconds = 28_801;
        Assert.Contains("over the longest offline time of 28800 s", Assert.Throws<InvalidDataException>(() => InputLimits.Check(input, SharedDefinitions.Definitions)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_arena_side_over_the_slot_limit_is_refused()
    {
        // Ten slots are one over the limit of nine. The defense stays empty, so only the offense
        // can cause the refusal.
        var slots = Enumerable.Range(1, 10).Select(i => new QuillMoor.Game.SquadSlotData { SlotDefId = i, HeroInstId = 1 }).ToList<QuillMoor.Game.SquadSlotData?>();
        var arena = new ArenaServerInput { DefinitionsVersion = "v1", Offense = new ArenaSquadData { Squad = slots }, Defense = new ArenaSquadData { Squad = [] } };
        Assert.Equal("Offense has more than 9 slots", Assert.Throws<InvalidDataException>(() => InputLimits.Check(arena, SharedDefinitions.Definitions)).Message);
    }

    [Fact]
    public void A_legacy_offline_calculation_whose_client_has_gone_stops_before_its_next_stage()
    {
        var calculator = new OfflineCalculatorOLD(Legacy(28_800), SharedDefinitions.Definitions, () => 0);
        using var gone = new CancellationTokenSource();
        // Cancelled before Calculate is called, so the exception must come from the calculator's
        // own look at the token.
        gone.Cancel();
        Assert.Throws<OperationCanceledException>(() => calculator.Calculate(new CalculateParameters(new FightFactories(), false) { Cancellation = gone.Token }));
    }

    private static OfflineServerInputOLD Legacy(int seconds)
    {
        var o = Requests.Offline(4, 1).With("OfflineSeconds", seconds);
        var input = o.Deserialize<OfflineServerInputOLD>(ServerJson.Read)!;
        input.Validate();
        return input;
    }
}
