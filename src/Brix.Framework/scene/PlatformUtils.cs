namespace Brix.Core.Framework;

public static class PlatformUtils
{
    /// <summary>Whether the program runs inside an engine editor: never, for this engine.</summary>
    public static bool IsEditor => false;
}
