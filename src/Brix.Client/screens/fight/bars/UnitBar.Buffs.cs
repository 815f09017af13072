/*
 * Shows the bound unit's buffs as pooled icons in two rows, one stack-counted icon for each buff
 * hash, and starts and ends their looping effects. UnitBarSignals calls OnBuffReceived and
 * OnBuffLost while a unit is bound; both find the icon by hash in _buffIcons, and LayoutRows
 * places the icons again after one comes or goes. The rows must exist before the first buff
 * arrives: Create makes them through CreateBuffRows, while CreateWide sets them itself.
 */
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>The buff rows of a unit bar and the looping effects of the buffs it shows.</summary>
public sealed partial class UnitBar
{
    public const string HiddenIcon = "HIDDEN";

    private readonly Dictionary<string, BuffIcon> _buffIcons = new(StringComparer.Ordinal);
    private readonly BarBuffEffects _buffEffects = new();
    private SceneObject _positiveRow = null!;
    private SceneObject _negativeRow = null!;

    public IReadOnlyDictionary<string, BuffIcon> BuffIcons => _buffIcons;

    public IReadOnlyDictionary<string, FightEffect> BuffEffects => _buffEffects.Shown;

    private void CreateBuffRows(SceneObject plate)
    {
        _positiveRow = FightUi.At("Positive Buffs", plate, 30, -34, 110, BuffIcon.Size);
        _negativeRow = FightUi.At("Negative Buffs", plate, 30, -68, 110, BuffIcon.Size);
    }

    private void OnBuffReceived(Unit unit, Buff buff)
    {
        if (unit != BoundUnit || !unit.Status.Alive || !_isShowingBuffs || buff.Caster == null || _root == null)
        {
            return;
        }

        var key = _root.BuffHashTable.GetBuffHash(buff)!;

        // A bar in a fixed place leaves the looping effects on the unit to the bar that follows it.
        if (_isMovingWithUnit)
        {
            _buffEffects.Add(_root, _unitView, buff, key);
        }

        // A buff without a definition gets an empty icon name, which differs from HiddenIcon, so
        // it still takes an icon. The check comes after the effect, so a hidden buff can loop its
        // effect without an icon.
        var icon = _root.Services.Definitions.BuffsDefModel.GetDefinition(buff.Id, true, false)?.icon ?? "";
        if (icon == HiddenIcon)
        {
            return;
        }

        if (_buffIcons.TryGetValue(key, out var shown))
        {
            shown.IncrementStackCount();
            return;
        }

        var row = buff.IsPositive ? _positiveRow : _negativeRow;
        var buffIcon = _root.Services.Pools.AcquireBuffIcon(row);
        buffIcon.SetBuff(icon, buff.IsPositive, buff.Id);
        _buffIcons[key] = buffIcon;
        LayoutRows();
    }

    private void OnBuffLost(Unit unit, Buff buff)
    {
        // Whether the unit is alive is not asked here, so the icons of a dead unit still count
        // down.
        if (unit != BoundUnit || !_isShowingBuffs || buff.Caster == null || _root == null)
        {
            return;
        }

        var key = _root.BuffHashTable.GetBuffHash(buff)!;
        _buffEffects.Remove(key);
        if (!_buffIcons.TryGetValue(key, out var icon))
        {
            return;
        }

        icon.DecrementStackCount();
        if (icon.StackCount < 1)
        {
            _buffIcons.Remove(key);
            ReturnIcon(icon);
            LayoutRows();
        }
    }

    private void ClearBuffIcons()
    {
        foreach (var icon in _buffIcons.Values)
        {
            ReturnIcon(icon);
        }

        _buffIcons.Clear();
    }

    private void ReturnIcon(BuffIcon icon)
    {
        if (_root != null)
        {
            _root.Services.Pools.ReturnBuffIcon(icon);
        }
        else
        {
            // Without a root there is no pool to reach, so the icon's object is destroyed.
            icon.Owner.Destroy();
        }
    }

    private void LayoutRows()
    {
        float positive = 0, negative = 0;
        foreach (var icon in _buffIcons.Values)
        {
            // Each row has its own running x, picked by the icon's parent: its first icon stands
            // at 0, the second at Size + 2, the third at 2 * (Size + 2).
            ref var x = ref icon.Owner.Parent == _positiveRow ? ref positive : ref negative;
            icon.Rect!.AnchoredPosition = new System.Numerics.Vector2(x, 0);
            x += BuffIcon.Size + 2;
        }
    }
}
