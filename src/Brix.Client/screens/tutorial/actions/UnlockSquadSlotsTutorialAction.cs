/*
 * Parses the slot list up front, so "1,2;3" gives 1, 2 and 3 and a bad entry throws before
 * execution, then publishes an unlock request of the tutorial type.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Lifts the tutorial's lock from squad slots by position.</summary>
public sealed class UnlockSquadSlotsTutorialAction : TutorialAction
{
    private int[] _slots = [];

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _slots = SquadSlotList.Parse(GetNextString());
    }

    public override void Execute() => EventAggregator.Trigger(new SquadSelectionBehaviour.UnlockSquadSlotsEvent(LockType.Tutorial, _slots));
}
