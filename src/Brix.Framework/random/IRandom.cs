namespace QuillMoor.FightCore;

/// <summary>A source of random draws. Fights only ever use the fight's seeded MRandom.</summary>
public interface IRandom
{
    /// <summary>The seed; setting it restarts the sequence.</summary>
    int Seed { get; set; }

    /// <summary>True for draws of <c>Int(0, 1000)</c> below 500.</summary>
    bool Bool();

    /// <summary>A value in [min, max); min when both are equal.</summary>
    int Int(int min, int max);

    /// <summary>A single-precision value in [min, max).</summary>
    float Float(float min, float max);

    /// <summary>A double in [min, max).</summary>
    double Double(double min, double max);

    /// <summary>An index drawn by the given weights; 0 for an empty or all-zero list.</summary>
    int Weight(IReadOnlyList<double> weights);
}
