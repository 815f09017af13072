/*
 * Takes a reason from the step's parameters and sends it in one LockAllLocationsEvent, with no
 * building named.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Locks every building for the tutorial with one reason.</summary>
public sealed class CityLockAllBuildingsTutorialAction : TutorialAction
{
    private string _reason = "";

    public override void ParseParameters(string id, IReadOnlyList<string> parameters)
    {
        base.ParseParameters(id, parameters);
        _reason = GetNextString();
    }

    /// <summary>
    /// LockType.Tutorial is the same lock type that the single-building lock and unlock steps send.
    /// </summary>
    public override void Execute() => EventAggregator.Trigger(new CityBehaviour.LockAllLocationsEvent(LockType.Tutorial, _reason));
}
