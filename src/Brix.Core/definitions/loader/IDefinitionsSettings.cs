namespace QuillMoor.BrixApplication;

/// <summary>The build settings the definitions loader reads; the application's preset implements it.</summary>
public interface IDefinitionsSettings
{
    bool GameBackendEnabled { get; }
    bool FileDefinitions { get; }
    bool RunTimeDefinitions { get; }
    bool BuiltInDefinitions { get; }
    bool FightTestDefinitions { get; }
    bool SqliteDefinitions { get; }
    bool DefinitionCacheEnabled { get; }

    /// <summary>Base address of the content server, ending in "/".</summary>
    string CDNUrl { get; }

    /// <summary>Name of the one file of all sheets, without ".json" (a plain file name).</summary>
    string DefinitionsUrl { get; }

    /// <summary>Folder of that file.</summary>
    string DefinitionsFileFolder { get; }

    string ServiceGoogle { get; }
    string SpreadSheetGoogle { get; }

    /// <summary>Access password of the spreadsheet service; it is sent URL-encoded and never logged.</summary>
    string PasswordGoogle { get; }

    int MaxWaitTimeGoogle { get; }
}
