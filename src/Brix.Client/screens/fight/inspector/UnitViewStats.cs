/*
 * Copies the assigned unit's total stats into name and value pairs on each update. Assignment
 * builds a list and a map over the same pairs, so values written through the map show in the list.
 * Unassignment drops the unit and empties both.
 */
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A development aid on a unit view: the assigned unit's total stats (buffs included), refreshed every frame.</summary>
public sealed class UnitViewStats : Component
{
    private UnitView? _unitView;
    private Unit? _unit;

    /// <summary>
    /// Replaced on each assignment and unassignment, so readers must fetch it again instead of
    /// keeping the list.
    /// </summary>
    public List<StatPair> StatsVisual { get; private set; } = new();

    public Dictionary<StatName, StatPair> StatMap { get; private set; } = new();

    protected override void OnStart()
    {
        _unitView = Owner.GetComponent<UnitView>();
        if (_unitView != null)
        {
            _unitView.OnUnitAssigned.Add(OnAssigned);
            _unitView.OnUnitUnassigned.Add(OnUnassigned);
            // A unit assigned before this subscription gets no callback here, so it is taken up
            // directly.
            if (_unitView.Unit != null)
            {
                OnAssigned();
            }
        }
    }

    protected override void OnUpdate()
    {
        if (_unit == null)
        {
            return;
        }

        foreach (var (name, pair) in StatMap)
        {
            pair.Value = _unit.GetTotalStatValue(name);
        }
    }

    private void OnAssigned()
    {
        _unit = _unitView?.Unit;
        (StatsVisual, StatMap) = StatLists.Build();
    }

    private void OnUnassigned()
    {
        _unit = null;
        (StatsVisual, StatMap) = (new(), new());
    }
}
