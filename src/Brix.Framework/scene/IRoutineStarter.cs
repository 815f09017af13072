
using System.Collections;
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>Starts routines that resume on later frames, on the main thread.</summary>
public interface IRoutineStarter
{
    RoutineHandle StartRoutine(IEnumerator routine);
}
