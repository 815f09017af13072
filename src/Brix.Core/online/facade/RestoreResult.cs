/*
 * Names the restore outcomes on which BrixBackend.ConnectAccount branches.
 */
namespace QuillMoor.Online;

public static class RestoreResult
{
    public const string AutoRestored = "auto_restored";
    public const string Ok = "ok";
    public const string Conflict = "conflict";
}
