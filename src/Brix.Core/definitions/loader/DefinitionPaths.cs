namespace QuillMoor.BrixApplication;

/// <summary>
/// Where definitions live on this machine: the persistent data folder (the cache) and the folder of
/// what ships with the program (the packaged sheets under "Definitions/", databases under "definitions/SQLite/").
/// </summary>
public sealed record DefinitionPaths(string PersistentDataPath, string PackagedPath)
{
    public const string DB_PATH = "definitions/SQLite/";

    /// <summary>The one cached database file.</summary>
    public string CachedDatabase => Path.Combine(PersistentDataPath, DB_PATH, "definitions.sqlite");

    /// <summary>The folder the archive's sheets are extracted into.</summary>
    public string CachedSheets => Path.Combine(PersistentDataPath, "definitions");

    public string CachedVersionFile => Path.Combine(CachedSheets, "version.txt");

    public string PackagedSheets => Path.Combine(PackagedPath, "Definitions");

    public string PackagedVersionFile => Path.Combine(PackagedSheets, "version.txt");

    /// <summary>The packaged database of a version; the version must be a safe name.</summary>
    public string PackagedDatabase(string version) => Path.Combine(PackagedPath, DB_PATH, GetDbName(version));

    /// <summary>"definitions_" + version + ".sqlite"; refuses a version that is not a safe name.</summary>
    public static string GetDbName(string version)
        => DefinitionsVersion.IsSafe(version)
            ? "definitions_" + version + ".sqlite"
            : throw new ArgumentException("unsafe definitions version", nameof(version));
}
