
using System.Collections;
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>A component that starts routines on itself and does nothing else.</summary>
public class RoutineHost : Component, IRoutineStarter
{
    RoutineHandle IRoutineStarter.StartRoutine(IEnumerator routine) => StartRoutine(routine);
}
