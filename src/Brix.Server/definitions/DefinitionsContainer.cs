/*
 * Loads and parses one version folder inside the constructor, so a missing sheet throws and no
 * half-filled container is handed out.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Server.Definitions;

/// <summary>The definitions of one version, parsed completely before anyone reads them.</summary>
public sealed class DefinitionsContainer
{
    public DefinitionsContainer(string versionFolder)
    {
        var storage = new DefinitionStorage();
        // The model is created over a still empty storage, so the sheets must be loaded into that
        // same storage before ParseAll runs.
        var model = new DefinitionsModel(storage, false);
        ServerDefinitionLoader.DownloadAll(versionFolder, DefinitionsModel.DefinitionsToDownloadStatic, storage);
        model.ParseAll();
        DefinitionsModel = model;
    }

    public DefinitionsModel DefinitionsModel { get; }
}
