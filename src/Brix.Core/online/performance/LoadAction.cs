/*
 * Kept with each LoadTimeTracker record and sent by name.
 */
namespace QuillMoor.Online;

public enum LoadAction
{
    Splash = 0,
    Preloader = 1,
}
