using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// Wave pairings, fight positions and per-fight seeds of one stage, drawn from the stage seed. The stage
/// computed at once and the same stage shown on screen both walk this, so they fight the same fights.
/// </summary>
public sealed class StageSequence
{
    private readonly MRandom _random = new();
    private int _leftSquads;
    private int _rightSquads;

    public StageSequence(int stageSeed, int leftSquads, int rightSquads) => Restart(stageSeed, leftSquads, rightSquads);

    public int LeftWave { get; private set; }

    public int RightWave { get; private set; }

    /// <summary>Fight position: +1 after a won fight, −1 after a lost one with another left squad to come.</summary>
    public int Position { get; private set; }

    /// <summary>Number of the fight within the stage, from 0.</summary>
    public int FightNumber { get; private set; }

    public bool IsOver { get; private set; }

    public bool IsWon { get; private set; }

    /// <summary>Starts over for another stage, as a new sequence of these arguments would (reused by stage calculators).</summary>
    public void Restart(int stageSeed, int leftSquads, int rightSquads)
    {
        _random.Seed = stageSeed;
        _leftSquads = leftSquads;
        _rightSquads = rightSquads;
        LeftWave = 0;
        RightWave = 0;
        Position = 0;
        FightNumber = 0;
        IsOver = false;
        IsWon = false;
    }

    /// <summary>The seed of the next fight: exactly one full-range draw per fight, before anything else of it.</summary>
    public int NextFightSeed() => _random.Int(int.MinValue, int.MaxValue);

    /// <summary>Moves on after a fight; a time-out counts as lost.</summary>
    public void OnFightEnded(bool isWon)
    {
        if (isWon)
        {
            if (RightWave + 1 >= _rightSquads)
            {
                IsWon = true;
                IsOver = true;
                return;
            }

            RightWave++;
            Position++;
        }
        else
        {
            LeftWave++;
            if (LeftWave >= _leftSquads)
            {
                IsOver = true;
                return;
            }

            Position--;
        }

        FightNumber++;
    }
}
