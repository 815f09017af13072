/*
 * Keeps a rig's looping booleans in step with a fight unit. SetUnit subscribes to the unit's buff
 * signal and the fight's visual events, and RemoveUnit undoes this. Move events change the walking
 * loop at once, while a buff signal raises a flag that Update hands to UpdateAnimation, which
 * swaps one crowd-control pose for the next. The rig is set and removed separately from the unit,
 * so the calls on it tolerate its absence.
 */
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Decides a rig's looping pose: walking, or the crowd-control pose of highest priority (freeze, push, pull,
/// stun, fear). Buff changes are taken up once per frame however many arrive.
/// </summary>
public sealed class UnitAnimatorController
{
    /// <summary>Every looping boolean of a rig.</summary>
    public static readonly string[] LoopingBools = ["isWalking", "isFeared", "isFrozen", "isStunned", "isPushed", "isPulled"];

    /// <summary>
    /// Order decides: a unit both stunned and frozen gets Freeze. GetHighestPriorityBuff reads
    /// IsFeared for a type without its own arm, so a type added here needs an arm there too.
    /// </summary>
    private static readonly BuffType[] BuffAnimationPriority = [BuffType.Freeze, BuffType.Push, BuffType.Pull, BuffType.Stun, BuffType.Fear];

    private readonly UnitView _unitView;
    private Unit? _unit;
    private UnitAnimator? _unitAnimator;
    private BuffType _currentBuffType = BuffType.None;
    private bool _isBuffFlagChanged;
    private bool _isDead;
    private bool _isWalking;

    public UnitAnimatorController(UnitView unitView)
    {
        _unitView = unitView;
    }

    public BuffType CurrentBuffType => _currentBuffType;

    /// <summary>
    /// None falls to the default arm, so the pose of a unit without crowd control is "isWalking".
    /// UpdateAnimation relies on this to end the walk when a first pose begins.
    /// </summary>
    public static string BoolFor(BuffType type) => type switch
    {
        BuffType.Freeze => "isFrozen",
        BuffType.Fear => "isFeared",
        BuffType.Stun => "isStunned",
        BuffType.Push => "isPushed",
        BuffType.Pull => "isPulled",
        _ => "isWalking",
    };

    public void SetUnitAnimator(UnitAnimator animator) => _unitAnimator = animator;

    public void RemoveUnitAnimator() => _unitAnimator = null;

    /// <summary>
    /// Needs RemoveUnit before another unit is bound, since the handlers are added without
    /// detaching earlier ones. A unit already on the move gets its walk here, as its start event
    /// has gone by.
    /// </summary>
    public void SetUnit(Unit unit)
    {
        _unit = unit;
        unit.BuffManager.SignalBuffsChanged.Add(OnBuffsChanged);
        var events = unit.Fight.VisualEvents;
        events.UnitStartedMove.Add(OnStartedMove);
        events.UnitEndedMove.Add(OnEndedMove);
        events.FightEnded.Add(StopAllLoopingAnimations);
        events.UnitDied.Add(OnUnitDied);
        _isDead = !unit.Status.Alive;
        if (unit.Mover.IsMoving)
        {
            PlayWalking();
        }
    }

    /// <summary>
    /// Detaches through the old unit's own fight, so _unit is cleared only afterwards. Dropping the
    /// flag keeps a pending buff change from reaching the next unit. The walk goes on until
    /// StopWalking, which UnitView calls itself.
    /// </summary>
    public void RemoveUnit()
    {
        if (_unit != null)
        {
            _unit.BuffManager.SignalBuffsChanged.Remove(OnBuffsChanged);
            var events = _unit.Fight.VisualEvents;
            events.UnitStartedMove.Remove(OnStartedMove);
            events.UnitEndedMove.Remove(OnEndedMove);
            events.FightEnded.Remove(StopAllLoopingAnimations);
            events.UnitDied.Remove(OnUnitDied);
        }

        _isBuffFlagChanged = false;
        _unit = null;
    }

    /// <summary>Once per frame while a fight runs.</summary>
    public void Update()
    {
        if (_isDead)
        {
            return;
        }

        if (_isBuffFlagChanged)
        {
            UpdateAnimation();
            _isBuffFlagChanged = false;
        }

        // Catches a unit that moves with the walking flag down, for instance because OnStartedMove
        // returned early on fear.
        if (_unit is { Mover.IsMoving: true } && !_isWalking)
        {
            PlayWalking();
        }
    }

    /// <summary>
    /// Needs no fight unit: UnitView also calls it for the run to a start position. The flag is set
    /// even when no rig is present.
    /// </summary>
    public void PlayWalking()
    {
        _unitAnimator?.Play("isWalking");
        _isWalking = true;
    }

    public void StopWalking()
    {
        _unitAnimator?.Stop("isWalking");
        _isWalking = false;
    }

    public void StopAllLoopingAnimations()
    {
        // Starts at index 1 because "isWalking" sits at index 0 and StopWalking below handles it
        // together with its flag. Reordering LoopingBools would break this.
        foreach (var name in LoopingBools.AsSpan(1))
        {
            _unitAnimator?.Stop(name);
        }

        StopWalking();
    }

    /// <summary>
    /// Needs a bound unit; UpdateAnimation checks for one first.
    /// </summary>
    public BuffType GetHighestPriorityBuff()
    {
        var status = _unit!.Status;
        foreach (var type in BuffAnimationPriority)
        {
            var on = type switch
            {
                BuffType.Freeze => status.IsFrozen,
                BuffType.Push => status.IsPushed,
                BuffType.Pull => status.IsPulled,
                BuffType.Stun => status.IsStunned,
                _ => status.IsFeared,
            };
            if (on)
            {
                return type;
            }
        }

        return BuffType.None;
    }

    public void UpdateAnimation()
    {
        if (_unit == null)
        {
            return;
        }

        var next = GetHighestPriorityBuff();
        // With the pose unchanged only the walk is brought into line with the mover.
        if (next == _currentBuffType)
        {
            if (_unit.Mover.IsMoving)
            {
                PlayWalking();
            }
            else
            {
                StopWalking();
            }

            return;
        }

        // The old loop stops before the new one starts. From None to Freeze this stops "isWalking"
        // and plays "isFrozen"; from Freeze to None it stops "isFrozen" and plays nothing.
        _unitAnimator?.Stop(BoolFor(_currentBuffType));
        if (next != BuffType.None)
        {
            _unitAnimator?.Play(BoolFor(next));
        }

        _currentBuffType = next;
    }

    private void OnBuffsChanged() => _isBuffFlagChanged = true;

    private void OnStartedMove(Unit unit, bool isLookingLeft)
    {
        // The event is raised for the fight's other units too, hence the comparison. A feared unit
        // neither starts its walk nor turns here.
        if (unit != _unit || _isDead || unit.Status.IsFeared)
        {
            return;
        }

        PlayWalking();
        if (isLookingLeft)
        {
            _unitView.LookLeft(false);
        }
        else
        {
            _unitView.LookRight(false);
        }
    }

    private void OnEndedMove(Unit unit)
    {
        if (unit == _unit)
        {
            StopWalking();
        }
    }

    private void OnUnitDied(Unit unit, Skill skill) => StopAllLoopingAnimations();
}
