/*
 * Holds one strength factor per campaign stage and moves the set between memory and a text file.
 * Load fills an array with one slot per stage, at index stage - 1, where zero means not measured.
 * Factor reads a slot or falls back to the default, and CampaignSheets.Write takes its factors
 * from there. Set changes memory only, so Save must follow for a new value to last.
 */
using System.Globalization;
using System.Text;

namespace Brix.DataGen;

/// <summary>
/// Measured enemy strength per stage, relative to the reference squad at the stage's intended level. Kept
/// in calibration.txt beside the generator (one "stage factor" line each) so writing the sheets needs no fights.
/// </summary>
internal sealed class Calibration
{
    public const double DefaultFactor = 0.5;

    private readonly double[] _factors;

    public Calibration(double[] factors)
    {
        _factors = factors;
    }

    public static string DefaultPath => Path.Combine(GeneratorFolder(), "calibration.txt");

    /// <summary>
    /// A slot that is zero or past the array's end yields 0.5. Stages count from 1.
    /// </summary>
    public double Factor(int stage) => stage <= _factors.Length && _factors[stage - 1] > 0 ? _factors[stage - 1] : DefaultFactor;

    public static Calibration Load(string path)
    {
        var factors = new double[CampaignSheets.StageCount];
        if (!File.Exists(path))
        {
            return new Calibration(factors);
        }

        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || line.StartsWith('#'))
            {
                continue;
            }

            var stage = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var factor = double.Parse(parts[1], CultureInfo.InvariantCulture);
            // The negated test also refuses NaN, which "factor <= 0" would let through.
            if (stage < 1 || stage > factors.Length || !(factor > 0))
            {
                throw new InvalidDataException("calibration line out of range: " + line);
            }

            factors[stage - 1] = factor;
        }

        return new Calibration(factors);
    }

    public void Save(string path)
    {
        var text = new StringBuilder("# stage factor: enemy strength relative to the reference squad at the intended level\n");
        for (var i = 0; i < _factors.Length; i++)
        {
            // Going through Factor writes an unmeasured stage as 0.5, so the next Load sees it as
            // set.
            text.Append((i + 1).ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Math.Round(Factor(i + 1), 4).ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }

        File.WriteAllText(path, text.ToString());
    }

    public void Set(int stage, double factor) => _factors[stage - 1] = factor;

    /// <summary>
    /// Climbs from the running program's folder, so a nested build output still finds the source
    /// folder.
    /// </summary>
    private static string GeneratorFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tools", "Brix.DataGen");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new InvalidOperationException("tools/Brix.DataGen not found above " + AppContext.BaseDirectory);
    }
}
