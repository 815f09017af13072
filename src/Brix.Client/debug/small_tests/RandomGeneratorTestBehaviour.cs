using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.SmallTests;

/// <summary>
/// Times a few draws of the seeded generator. The seed is set at every run, so two runs log the same values; every
/// draw counts in the first of the thousand counters.
/// </summary>
public sealed class RandomGeneratorTestBehaviour : Component
{
    public const uint StartSeed = 666;
    public const uint TestSeed = 50421;
    public const int Draws = 9;
    public const int Counters = 1000;
    public const int EntriesPerLine = 100;

    [NotCopied] private readonly int[] _results = new int[Counters];
    [NotCopied] private readonly List<string> _logged = new();
    [NotCopied] private ParkMillerRandomGenerator? _random;

    public Label? ResultText { get; set; }

    public IReadOnlyList<int> Results => _results;

    /// <summary>The debug lines of the last run, in order.</summary>
    public IReadOnlyList<string> Logged => _logged;

    /// <summary>The counters, fewest first (equal counts keep slot order), as "slot = count | " with a line break after every hundredth.</summary>
    public static string Format(IReadOnlyList<int> counters)
    {
        ArgumentNullException.ThrowIfNull(counters);
        var text = new StringBuilder();
        var sorted = counters.Select((count, slot) => (Slot: slot + 1, Count: count)).OrderBy(c => c.Count).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            text.Append(sorted[i].Slot.ToString(CultureInfo.InvariantCulture)).Append(" = ").Append(sorted[i].Count.ToString(CultureInfo.InvariantCulture)).Append(" | ");
            if ((i + 1) % EntriesPerLine == 0)
            {
                text.Append('\n');
            }
        }

        return text.ToString();
    }

    public void StartTest()
    {
        _random ??= new ParkMillerRandomGenerator(StartSeed);
        _random.SetSeed(TestSeed);
        Array.Clear(_results);
        _logged.Clear();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Draws; i++)
        {
            var value = _random.Float(1, Counters);
            Write("randomFloat: " + value.ToString(CultureInfo.InvariantCulture));
            _results[0]++;
        }

        Write("Time " + watch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
        ResultText?.Text = Format(_results);
    }

    protected override void OnStart() => _random = new ParkMillerRandomGenerator(StartSeed);

    private void Write(string line)
    {
        _logged.Add(line);
        Log.Debug(line);
    }
}
