/*
 * Shows a unit's buffs in icon slots that belong to the bar, and runs their looping effects. Init
 * collects the slots of both rows; after binding, SetUnit calls ShowStartingBuffs, and from then
 * on the fight signals drive OnBuffReceived and OnBuffLost. A buff hash maps to one slot in
 * _buffIcons, further buffs with that hash raise its stack count, and the slot is parked when the
 * count reaches 0. An entry in _buffIcons and the used state of its slot must change together.
 */
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The two rows of buff icon slots of a sprite bar and the looping effects of the buffs it shows.</summary>
public sealed partial class UnitBarSprite
{
    [NotCopied] private readonly Dictionary<string, BuffIconSprite> _buffIcons = new(StringComparer.Ordinal);
    [NotCopied] private readonly BarBuffEffects _buffEffects = new();
    [NotCopied] private readonly List<Buff> _startingBuffs = [];
    /// <summary>
    /// Filled once by Init and fixed afterwards; a slot is taken and parked but never leaves its
    /// array.
    /// </summary>
    [NotCopied] private BuffIconSprite[] _positiveBuffs = [];
    [NotCopied] private BuffIconSprite[] _negativeBuffs = [];

    public IReadOnlyDictionary<string, BuffIconSprite> BuffIcons => _buffIcons;

    public IReadOnlyDictionary<string, FightEffect> BuffEffects => _buffEffects.Shown;

    public IReadOnlyList<BuffIconSprite> PositiveBuffs => _positiveBuffs;

    public IReadOnlyList<BuffIconSprite> NegativeBuffs => _negativeBuffs;

    /// <summary>The slots under a row that are switched on, in tree order, each parked.</summary>
    private static BuffIconSprite[] Slots(SceneObject row)
    {
        // By their own flags: while a copy wakes, its children may not count as active in the hierarchy yet.
        var slots = row.GetComponentsInChildren<BuffIconSprite>(true).Where(s => s.Owner.ActiveSelf && s.Enabled).ToArray();
        foreach (var slot in slots)
        {
            // Parks the slot so that each one starts out free for AcquireBuffEffect.
            slot.ReturnToPool();
        }

        return slots;
    }

    /// <summary>
    /// Buffs given before the bar was bound raised no signal here, so they are read from the unit
    /// and sent through OnBuffReceived, under the same checks as new ones. It needs BoundUnit, so
    /// it must run after Bind.
    /// </summary>
    private void ShowStartingBuffs()
    {
        if (BoundUnit is not { } unit)
        {
            return;
        }

        _startingBuffs.Clear();
        unit.BuffManager.GetPositiveBuffs(false, null, _startingBuffs);
        foreach (var buff in _startingBuffs)
        {
            OnBuffReceived(unit, buff);
        }

        _startingBuffs.Clear();
        unit.BuffManager.GetNegativeBuffs(false, null, _startingBuffs);
        foreach (var buff in _startingBuffs)
        {
            OnBuffReceived(unit, buff);
        }

        // Emptied at the end so the reused list holds no buffs between calls.
        _startingBuffs.Clear();
    }

    private void OnBuffReceived(Unit unit, Buff buff)
    {
        if (unit != BoundUnit || !unit.Status.Alive || !_isShowingBuffs || buff.Caster == null || _root == null)
        {
            return;
        }

        var key = _root.BuffHashTable.GetBuffHash(buff);
        if (key == null)
        {
            return;
        }

        _buffEffects.Add(_root, _unitView, buff, key);
        var icon = _root.Services.Definitions.BuffsDefModel.GetDefinition(buff.Id, true, false)?.icon ?? "";
        if (icon == UnitBar.HiddenIcon)
        {
            return;
        }

        if (_buffIcons.TryGetValue(key, out var shown))
        {
            shown.IncrementStackCount();
            return;
        }

        var slot = AcquireBuffEffect(buff.IsPositive ? _positiveBuffs : _negativeBuffs);
        // Build makes four slots a row, so a fifth different buff in a row gets its effect but no
        // icon, and no entry in _buffIcons.
        if (slot == null)
        {
            return;
        }

        slot.AlignTop = !buff.IsPositive;
        _buffIcons[key] = slot;
        slot.SetBuff(buff, icon);
        RefreshBuffIconsPosition();
    }

    private void OnBuffLost(Unit unit, Buff buff)
    {
        // A dead unit passes this check, so its icons still count down.
        if (unit != BoundUnit || !_isShowingBuffs || buff.Caster == null || _root == null)
        {
            return;
        }

        var icon = _root.Services.Definitions.BuffsDefModel.GetDefinition(buff.Id, true, false)?.icon ?? "";
        if (icon == UnitBar.HiddenIcon)
        {
            return;
        }

        var key = _root.BuffHashTable.GetBuffHash(buff);
        if (key == null)
        {
            return;
        }

        if (_buffIcons.TryGetValue(key, out var shown))
        {
            shown.DecrementStackCount();
            // While stacks remain, both the slot and the looping effect stay.
            if (shown.StackCount > 0)
            {
                return;
            }

            _buffIcons.Remove(key);
            shown.ReturnToPool();
            RefreshBuffIconsPosition();
        }

        // Reached when the last stack is gone, or when the buff had no slot because its row was
        // full.
        _buffEffects.Remove(key);
    }

    /// <summary>The first free slot of a row, taken and put in place; null when every slot is in use.</summary>
    private static BuffIconSprite? AcquireBuffEffect(BuffIconSprite[] row)
    {
        foreach (var slot in row)
        {
            if (!slot.IsUsed)
            {
                slot.Acquire();
                return slot;
            }
        }

        return null;
    }

    /// <summary>The used slots of each row side by side, one padding apart, in slot order.</summary>
    private void RefreshBuffIconsPosition()
    {
        foreach (var row in new[] { _positiveBuffs, _negativeBuffs })
        {
            // The padding is the whole step from one icon to the next, icon size included. With
            // slots 0 and 2 in use they stand at x 0 and at one padding, so the free slot 1 leaves
            // no gap.
            var x = 0f;
            foreach (var slot in row)
            {
                if (slot.IsUsed)
                {
                    var p = slot.Transform.LocalPosition;
                    slot.Transform.LocalPosition = new System.Numerics.Vector3(x, p.Y, p.Z);
                    x += BuffIconsPadding;
                }
            }
        }
    }

    /// <summary>
    /// Leaves _buffIcons alone; both callers clear it right after, since its entries would
    /// otherwise point to free slots.
    /// </summary>
    private void ParkAllSlots()
    {
        foreach (var slot in _positiveBuffs)
        {
            slot.ReturnToPool();
        }

        foreach (var slot in _negativeBuffs)
        {
            slot.ReturnToPool();
        }
    }
}
