/*
 * Holds the switches and addresses that decide which definitions source the loader uses.
 */
namespace QuillMoor.BrixApplication;

/// <summary>Plain settings record for the definitions loader, with the defaults of a build without backend.</summary>
public sealed record DefinitionsSettings : IDefinitionsSettings
{
    public bool GameBackendEnabled { get; init; }
    public bool FileDefinitions { get; init; }
    public bool RunTimeDefinitions { get; init; }
    /// <summary>
    /// The loader's constructor tests this before FightTestDefinitions, which therefore needs it
    /// set to false. With a backend and JSON sheets, true also bypasses cache and download.
    /// </summary>
    public bool BuiltInDefinitions { get; init; } = true;
    public bool FightTestDefinitions { get; init; }
    public bool SqliteDefinitions { get; init; }
    public bool DefinitionCacheEnabled { get; init; } = true;
    /// <summary>
    /// Joined directly with "definitions/SQLite/", so a value needs its own trailing slash.
    /// </summary>
    public string CDNUrl { get; init; } = "";
    public string DefinitionsUrl { get; init; } = "";
    public string DefinitionsFileFolder { get; init; } = "/srv/www/data/definitions/";
    public string ServiceGoogle { get; init; } = "";
    public string SpreadSheetGoogle { get; init; } = "";
    public string PasswordGoogle { get; init; } = "";
    public int MaxWaitTimeGoogle { get; init; } = 30;
}
