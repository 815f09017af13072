/*
 * Names the phases BrixApplication reports through its ApplicationState property.
 */
namespace Brix.Client.App;

public enum ApplicationState
{
    Starting = 0,
    Ready = 1,
    Disposing = 2,
    Disposed = 3,
}
