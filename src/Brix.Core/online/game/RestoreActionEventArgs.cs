/*
 * Carries the name of a restore action to RestoreActionEvent handlers.
 */
namespace QuillMoor.Online;

public sealed class RestoreActionEventArgs(string action) : EventArgs
{
    public string Action { get; } = action;
}
