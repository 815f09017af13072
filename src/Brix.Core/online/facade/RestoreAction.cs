namespace QuillMoor.Online;

/// <summary>The player's choice in an account conflict.</summary>
public static class RestoreAction
{
    public const string Restore = "restore";
    public const string Replace = "replace";
}
