namespace QuillMoor.FightCore;

/// <summary>
/// The mover's facing, speed factor and stage bounds and the movement controller's standing requests. A unit
/// keeps them inside itself, beside its position and hit points, so that its step reads one object for all of
/// them; <see cref="UnitMover"/> and <see cref="UnitMovementController"/> read and write them there.
/// </summary>
internal struct UnitMotion
{
    /// <summary>Speed factor; grows by 0.02 per moving step while below 1.</summary>
    public double Acceleration;

    /// <summary>
    /// The last walking step's signed length, with the step time it came from, while <see cref="HasKeptStep"/>:
    /// a unit walking at its full speed factor takes the same step again while its speed total, direction, minimum
    /// speed and step time stay the same.
    /// </summary>
    public double KeptStepTime;
    public int KeptStep;

    public int Line;
    public int MinSpeed;
    public int HalfStageWidth;

    /// <summary>Entries in the movement controller's three caster lists: a step without crowd control tests this.</summary>
    public int CrowdControlCount;

    public bool IsLookingLeft;
    public bool IsMoving;
    public bool IsInReverse;

    /// <summary>Set once the mover made either of its own signals: until then a start, stop or turn skips the mover.</summary>
    public bool HasMoverSignals;

    /// <summary>Cleared by every change of what the kept step came from (see <see cref="KeptStep"/>).</summary>
    public bool HasKeptStep;

    // The requests: set until a conflicting one clears them.
    public bool Stop;
    public bool Move;
    public bool ReverseMove;
    public bool LookAt;
    public bool LookAwayFrom;
    public bool Push;

    /// <summary>The controller follows a mind-control caster.</summary>
    public bool IsMindControlled;
}
