/*
 * Numbers the debug panel's states; None is the default value.
 */
namespace Brix.Client.Debug.Panel;

public enum DebugState
{
    None = 0,
    PoolStatus = 1,
    TimeTracking = 2,
}
