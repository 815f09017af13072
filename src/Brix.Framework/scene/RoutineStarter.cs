
using System.Collections;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Core.Framework;
/// <summary>Starts routines for code without a scene object of its own, on a hidden object kept across scene loads.</summary>
public sealed class RoutineStarter : Component, IRoutineStarter
{
    public const string ObjectName = "RoutineStarter";

    // One starter per engine thread (the game has one; tests run hosts on several threads).
    [ThreadStatic]
    private static RoutineStarter? _instance;

    /// <summary>The starter of the current engine host, created on first use.</summary>
    public static RoutineStarter Instance
    {
        get
        {
            var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
            if (_instance == null || _instance.IsDestroyed || _instance.Host != host)
            {
                var holder = new SceneObject(ObjectName, host.Scenes.PersistentScene);
                _instance = holder.AddComponent<RoutineStarter>();
            }

            return _instance;
        }
    }

    RoutineHandle IRoutineStarter.StartRoutine(IEnumerator routine) => StartRoutine(routine);
}
