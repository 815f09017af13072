/*
 * Turns the step's id into the CoreLoop of a building and requests its unlocking through an event,
 * without touching the building itself.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Lifts the tutorial's lock from one building.</summary>
public sealed class CityUnlockBuildingTutorialAction : TutorialAction
{
    private CoreLoop _loop;

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _loop = EnumOf<CoreLoop>(id);
    }

    /// <summary>
    /// The lock type must match the one the lock steps send, LockType.Tutorial.
    /// </summary>
    public override void Execute() => EventAggregator.Trigger(new CityBehaviour.UnlockLocationEvent(_loop, LockType.Tutorial));
}
