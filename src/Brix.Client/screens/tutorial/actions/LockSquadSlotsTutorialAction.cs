using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Locks squad slots of the open squad selection by position, with a reason, a lock icon and a text.</summary>
public sealed class LockSquadSlotsTutorialAction : TutorialAction
{
    private int[] _slots = [];
    private string _reason = "";
    private bool _showLockIcon;
    private string _text = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _slots = SquadSlotList.Parse(GetNextString());
        _reason = GetNextString();
        _showLockIcon = GetNextBool();
        _text = GetNextString();
    }

    public override void Execute() =>
        EventAggregator.Trigger(new SquadSelectionBehaviour.LockSquadSlotsEvent(LockType.Tutorial, _reason, _slots, _showLockIcon, _text));
}
