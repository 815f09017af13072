/*
 * Turns the step's id into a CoreLoop, which identifies the building, and its first parameter into
 * the reason, then sends both in a LockLocationEvent.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Locks one building for the tutorial; the reason is a text code.</summary>
public sealed class CityLockBuildingTutorialAction : TutorialAction
{
    private CoreLoop _loop;
    private string _reason = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        // The building comes from the id, so the reason is the first value read from the
        // parameters.
        _loop = EnumOf<CoreLoop>(id);
        _reason = GetNextString();
    }

    public override void Execute() => EventAggregator.Trigger(new CityBehaviour.LockLocationEvent(_loop, LockType.Tutorial, _reason));
}
