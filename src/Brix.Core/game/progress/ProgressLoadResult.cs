/*
 * Carries the outcome of a load as two flags and, for a corrupt file, the error text and the path
 * it was kept under.
 */
namespace QuillMoor.Game;

/// <summary>What loading the progress file found.</summary>
public sealed record ProgressLoadResult(bool FileFound, bool IsCorrupt, string? Error, string? KeptAsidePath)
{
    public static readonly ProgressLoadResult NoFile = new(false, false, null, null);

    public static readonly ProgressLoadResult Loaded = new(true, false, null, null);

    public static ProgressLoadResult Corrupt(string error, string keptAside) => new(true, true, error, keptAside);
}
