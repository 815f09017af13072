namespace Brix.Client.Screens.Guild;

/// <summary>One hero as a quest slot candidate: power, stars and the bit mask of requirements credited to it.</summary>
public sealed class QuestCandidate
{
    private int _requirementsCode;

    public int Id { get; set; }

    public int Stars { get; set; }

    public double Power { get; set; }

    /// <summary>Bit i: requirement i is credited to this hero.</summary>
    public int RequirementsCode
    {
        get => _requirementsCode;
        set
        {
            _requirementsCode = value;

            // A hero credited with nothing counts as four: the search orders such heroes last.
            NumberOfRequirements = value is >= 1 and <= 7 ? System.Numerics.BitOperations.PopCount((uint)value) : 4;
        }
    }

    /// <summary>True only while the candidate sits in the set under construction.</summary>
    public bool Used { get; set; }

    public int NumberOfRequirements { get; private set; } = 4;
}
