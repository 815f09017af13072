using Brix.Engine.Core;

/// <summary>Runs the routines behind <see cref="DelayedCall.ToRoutine"/>; the application root implements it.</summary>
public interface IDelayedRoutineStarter
{
    /// <summary>Starts a routine that waits the seconds of scaled game time and then calls the callback.</summary>
    RoutineHandle ExecuteAfterTime(DelayedDelegate callback, float seconds);

    void StopRoutine(RoutineHandle routine);
}
