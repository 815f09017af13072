/*
 * Turns damage and buff signals into a colour for the rig. The handlers only raise pending marks;
 * Update moves these into _flags, and UpdateColorTint shows the first set flag in priority order
 * through the view's DoColor. A flash clears its own flag and starts _returnLeft, and when that
 * runs out the next tint in line is shown. SetUnit and RemoveUnit must be paired, as they add and
 * remove the handlers on both the unit and the view.
 */
using Brix.Engine.Mathematics;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Colours a rig by what happens to its unit: a red flash on damage, lasting colours while frozen, stunned or
/// feared, a flash when it starts burning or being poisoned. The tint of highest priority wins.
/// </summary>
public sealed class UnitColorTintController
{
    public const float TintChangeDuration = 0.2f;
    public const float TintDelayDuration = 0.2f;

    // Priority order: the first set flag is the tint shown.
    private static readonly Tint[] Priority = [Tint.Damage, Tint.Frozen, Tint.Stunned, Tint.Feared, Tint.Burning, Tint.Poisoned];

    /// <summary>
    /// Indexed by the numeric value of Tint, so its length must cover the largest value, None = 6.
    /// The slot for None stays false; None is the answer when no other flag is set.
    /// </summary>
    private readonly bool[] _flags = new bool[7];
    private readonly UnitView _unitView;
    private Unit? _unit;
    private bool _isBuffFlagChanged;
    private bool _isDamageReceivedThisFrame;
    /// <summary>
    /// Seconds until a flash gives way to the next tint; a negative value means no return is
    /// pending.
    /// </summary>
    private float _returnLeft = -1;

    public UnitColorTintController(UnitView unitView)
    {
        _unitView = unitView;
    }

    /// <summary>
    /// The values are indexes into _flags, not ranks: Damage is 5 yet comes first in Priority.
    /// </summary>
    public enum Tint
    {
        Frozen = 0,
        Stunned = 1,
        Feared = 2,
        Burning = 3,
        Poisoned = 4,
        Damage = 5,
        None = 6,
    }

    public static Rgba ColourOf(Tint tint) => tint switch
    {
        Tint.Frozen => new Rgba(0.337f, 0.513f, 1),
        Tint.Stunned => new Rgba(1, 1, 0.423f),
        Tint.Feared => new Rgba(0.65f, 0.29f, 1),
        Tint.Burning => new Rgba(1, 0.615f, 0.25f),
        Tint.Poisoned => new Rgba(0.513f, 1, 0.423f),
        Tint.Damage => new Rgba(1, 0.4f, 0.4f),
        _ => Rgba.White,
    };

    public static bool IsFlash(Tint tint) => tint is Tint.Burning or Tint.Poisoned or Tint.Damage;

    public void SetUnit(Unit unit)
    {
        _unit = unit;
        unit.BuffManager.SignalBuffsChanged.Add(OnBuffsChanged);
        _unitView.SignalDamageReceived.Add(OnDamage);
        _unitView.SignalDied.Add(OnUnitDied);
    }

    public void RemoveUnit()
    {
        _unit?.BuffManager.SignalBuffsChanged.Remove(OnBuffsChanged);
        _unitView.SignalDamageReceived.Remove(OnDamage);
        _unitView.SignalDied.Remove(OnUnitDied);
        _unit = null;
        // Clearing the flags first makes the next call resolve to None, so a living unit's rig
        // turns white at once. A dead unit's colour is left to the view's death handling.
        ClearFlags();
        if (!_unitView.IsUnitDead)
        {
            UpdateColorTint(0, 0);
        }

        _returnLeft = -1;
    }

    public Tint GetHighestPriorityTint()
    {
        foreach (var tint in Priority)
        {
            if (_flags[(int)tint])
            {
                return tint;
            }
        }

        return Tint.None;
    }

    /// <summary>Once per frame while a fight runs; <paramref name="deltaTime"/> also runs a pending return from a flash.</summary>
    public void Update(float deltaTime)
    {
        // A missing rig counts as blocked. While blocked, the countdown stands still and pending
        // marks are kept for a later frame.
        if (_unitView.UnitAnimator?.BlockColorTint ?? true)
        {
            return;
        }

        if (_returnLeft >= 0)
        {
            _returnLeft -= deltaTime;
            // A frozen unit that is hit turns red at once; about 0.2 seconds later this call finds
            // Frozen on top and asks for a 0.2 second change after a further 0.2 second delay.
            if (_returnLeft < 0)
            {
                UpdateColorTint(TintChangeDuration, TintDelayDuration);
            }
        }

        // Damage is handled alone in its frame. A buff change from the same frame keeps its mark
        // and is taken up by the next Update.
        if (_isDamageReceivedThisFrame)
        {
            _isDamageReceivedThisFrame = false;
            _flags[(int)Tint.Damage] = true;
            UpdateColorTint(0, 0);
            return;
        }

        // The flags are read afresh from the status, so a unit still burning has its Burning flag
        // raised again at each buff change, even after the flash cleared it.
        if (_isBuffFlagChanged && _unit != null)
        {
            var status = _unit.Status;
            _flags[(int)Tint.Frozen] = status.IsFrozen;
            _flags[(int)Tint.Stunned] = status.IsStunned;
            _flags[(int)Tint.Feared] = status.IsFeared;
            _flags[(int)Tint.Burning] = status.IsBurning;
            _flags[(int)Tint.Poisoned] = status.IsPoisoned;
            UpdateColorTint(TintChangeDuration, 0);
            _isBuffFlagChanged = false;
        }
    }

    private void UpdateColorTint(float duration, float delay)
    {
        // Checked here as well because RemoveUnit calls this without passing through Update.
        if (_unitView.UnitAnimator?.BlockColorTint ?? true)
        {
            return;
        }

        var tint = GetHighestPriorityTint();
        _unitView.DoColor(ColourOf(tint), duration, delay);
        // Clearing the flag is what makes a flash end. With Burning and Poisoned both set, Burning
        // shows first, the countdown brings Poisoned, and the next one brings white.
        if (IsFlash(tint))
        {
            _flags[(int)tint] = false;
            _returnLeft = TintDelayDuration;
        }
    }

    private void ClearFlags()
    {
        Array.Clear(_flags);
        _isBuffFlagChanged = false;
        _isDamageReceivedThisFrame = false;
    }

    private void OnBuffsChanged()
    {
        if (_unit is { Status.Alive: true })
        {
            _isBuffFlagChanged = true;
        }
    }

    private void OnDamage(double hp, double maxHp) => _isDamageReceivedThisFrame = true;

    private void OnUnitDied()
    {
        // Leaves nothing pending that could recolour the rig after the view paints a dead unit
        // white.
        ClearFlags();
        _returnLeft = -1;
    }
}
