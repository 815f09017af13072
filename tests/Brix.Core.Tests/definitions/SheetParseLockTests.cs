using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

/// <summary>Sheets parsed on several threads, each under its own lock, including sheets whose parse looks up other sheets.</summary>
public sealed class SheetParseLockTests
{
    private const int Rows = 60;

    // Only guards against a hang; nothing here measures speed.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public async Task Sheets_whose_parses_wait_for_each_other_in_a_ring_all_finish(int sheets)
    {
        for (var round = 0; round < 10; round++)
        {
            // Every thread enters its own sheet's first row and meets the others there, so each then needs a sheet
            // another thread holds: the waits close a ring that only the hand-over can break.
            using var meeting = new Barrier(sheets);
            var ring = Ring(sheets, row => row.Id == 1 ? () => meeting.SignalAndWait(HangGuard) : null);

            var threads = Enumerable.Range(0, sheets).Select(s => Task.Run(() => ring[s].GetDefinitions())).ToArray();

            await Task.WhenAll(threads).WaitAsync(HangGuard);
            AssertAllParsedOnce(ring);
        }
    }

    [Fact]
    public async Task Many_threads_reading_sheets_that_look_each_other_up_both_ways_all_finish()
    {
        for (var round = 0; round < 20; round++)
        {
            var ring = Ring(4, _ => () => Thread.SpinWait(50));
            var threads = Enumerable.Range(0, 12).Select(t => Task.Run(() =>
            {
                // Readers start at different sheets, in both directions, whole sheets and single rows.
                for (var step = 0; step < ring.Length; step++)
                {
                    var sheet = ring[(t + (t % 2 == 0 ? step : ring.Length - step)) % ring.Length];
                    _ = t % 3 == 0 ? sheet.GetDefinition(Rows - step)! : sheet.GetDefinitions()[step];
                }

                return ring[t % ring.Length].GetDefinitions();
            })).ToArray();

            await Task.WhenAll(threads).WaitAsync(HangGuard);
            AssertAllParsedOnce(ring);
        }
    }

    [Fact]
    public async Task Storage_parses_sheets_that_look_each_other_up_on_its_workers()
    {
        for (var round = 0; round < 20; round++)
        {
            var storage = new DefinitionStorage();
            var ring = Ring(6, _ => null, storage);

            var parse = Task.Run(storage.ParseAll);

            await parse.WaitAsync(HangGuard);
            AssertAllParsedOnce(ring);
        }
    }

    [Theory]
    [InlineData(new[] { 3 })]
    [InlineData(new[] { 2, 9 })]
    [InlineData(new[] { 0, 1, 17 })]
    [InlineData(new[] { 24, 5, 11 })]
    public void Of_several_broken_sheets_the_first_in_registration_order_fails_with_the_serial_message(int[] broken)
    {
        var expected = Assert.Throws<FormatException>(() =>
        {
            foreach (var model in Broken(broken, null).GetModels())
            {
                model.Parse();
            }
        });

        for (var round = 0; round < 10; round++)
        {
            // The earliest broken sheet fails only after every later one has, so the first failure in time is not it.
            using var laterFailed = new CountdownEvent(broken.Length - 1);
            var actual = Assert.Throws<FormatException>(Broken(broken, laterFailed).ParseAll);

            Assert.Equal(expected.Message, actual.Message);
        }

        Assert.Equal("sheet S" + broken.Min() + " row 7 is broken", expected.Message);
    }

    // Sheets S0..S24 of 12 rows; the broken ones fail at row 7.
    private static DefinitionStorage Broken(int[] broken, CountdownEvent? laterFailed)
    {
        var storage = new DefinitionStorage();
        for (var s = 0; s < 25; s++)
        {
            var fails = broken.Contains(s);
            var rows = "[" + string.Join(",", Enumerable.Range(1, 12).Select(i => "{\"Id\":" + i + ",\"Broken\":" + (fails && i == 7 ? "true" : "false") + "}")) + "]";
            var model = new BreakableModel(s == broken.Min() ? null : laterFailed, s == broken.Min() ? laterFailed : null);
            model.SetDefModelData(new DefModelDataJSON<BreakableRow>(), "S" + s);
            model.LoadFromData("{\"S" + s + "\":" + rows + "}", null);
            storage.AddModel("S" + s, model);
        }

        return storage;
    }

    // Sheet k's rows each look up the row with the same id in sheet k+1 (the last in sheet 0) and, in the other
    // direction, in sheet k-1.
    private static LinkedModel[] Ring(int count, Func<LinkedRow, Action?> inParse, DefinitionStorage? storage = null)
    {
        var rows = "[" + string.Join(",", Enumerable.Range(1, Rows).Select(i => "{\"Id\":" + i + "}")) + "]";
        var ring = new LinkedModel[count];
        for (var s = 0; s < count; s++)
        {
            ring[s] = new LinkedModel(s, inParse);
            ring[s].SetDefModelData(new DefModelDataJSON<LinkedRow>(), "Ring" + s);
            ring[s].LoadFromData("{\"Ring" + s + "\":" + rows + "}", null);
            storage?.AddModel("Ring" + s, ring[s]);
        }

        for (var s = 0; s < count; s++)
        {
            ring[s].Next = ring[(s + 1) % count];
            ring[s].Previous = ring[(s + count - 1) % count];
        }

        return ring;
    }

    private static void AssertAllParsedOnce(LinkedModel[] ring)
    {
        foreach (var sheet in ring)
        {
            var rows = sheet.GetDefinitions();
            Assert.Equal(Rows, rows.Count);
            Assert.All(rows, r =>
            {
                Assert.True(r.Parsed);
                Assert.Equal(1, r.Parses);
                Assert.Equal(r.Id * 2, r.Doubled);
                Assert.Equal(sheet.Sheet, r.Sheet);
                Assert.Same(sheet.Next!.Rows[r.Id - 1], r.NextRow);
                Assert.Same(sheet.Previous!.Rows[r.Id - 1], r.PreviousRow);
            });
        }
    }

    public sealed class LinkedRow : Definition
    {
        [PrimaryKey] public int Id;

        public int Parses;
        public int Doubled { get; private set; }
        public int Sheet { get; set; } = -1;
        public LinkedRow? NextRow { get; set; }
        public LinkedRow? PreviousRow { get; set; }

        public override void Parse()
        {
            Interlocked.Increment(ref Parses);
            Doubled = Id * 2;
        }
    }

    // A custom parse that looks up the neighbouring sheets' rows, as a model's ParseCustom may.
    private sealed class LinkedModel(int sheet, Func<LinkedRow, Action?> inParse) : DefModel<LinkedRow>
    {
        public int Sheet { get; } = sheet;
        public LinkedModel? Next { get; set; }
        public LinkedModel? Previous { get; set; }

        // The rows before parsing, to check the links point at the sheets' own row objects.
        public List<LinkedRow> Rows => _defModelData!.GetDefinitions();

        protected override void ParseCustom(Definition item)
        {
            var row = (LinkedRow)item;
            inParse(row)?.Invoke();
            row.NextRow = row.Id % 2 == 0 ? Next!.GetDefinition(row.Id) : Next!.GetDefinitions()[row.Id - 1];
            row.PreviousRow = Previous!.GetDefinition(row.Id);
            row.Sheet = Sheet;
        }
    }

    public sealed class BreakableRow : Definition
    {
        [PrimaryKey] public int Id;
        public bool Broken;
    }

    private sealed class BreakableModel(CountdownEvent? signal, CountdownEvent? waitFor) : DefModel<BreakableRow>
    {
        protected override void ParseCustom(Definition item)
        {
            if (!((BreakableRow)item).Broken)
            {
                return;
            }

            waitFor?.Wait(HangGuard);
            if (signal != null && !signal.IsSet)
            {
                signal.Signal();
            }

            throw new FormatException("sheet " + ModelName + " row " + ((BreakableRow)item).Id + " is broken");
        }
    }
}
