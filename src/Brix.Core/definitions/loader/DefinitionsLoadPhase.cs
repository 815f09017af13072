namespace QuillMoor.BrixApplication;

/// <summary>The parts of a definitions load that the start-up timings report apart.</summary>
public enum DefinitionsLoadPhase
{
    /// <summary>Asking the game backend which version to load.</summary>
    GetDefinitionsInfoAsync,

    /// <summary>Bringing the sheets in: a download, the cache, or the files that ship with the program.</summary>
    Download,

    /// <summary>Reading the sheets into their models and preparing the models.</summary>
    Parse,
}
