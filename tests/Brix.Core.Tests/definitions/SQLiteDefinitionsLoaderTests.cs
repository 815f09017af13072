/*
 * Takes SQLiteDefinitionsLoader through its order of calls: fill DefinitionsToDownload, Init with
 * a storage, Load, then Tick for further tries. IsWorking and HasFailed tell the outcome, and the
 * list is empty once the sheets are bound. LoaderFixture supplies the folder and the database
 * bytes for a version.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Definitions;

public sealed class SQLiteDefinitionsLoaderTests : IDisposable
{
    private readonly LoaderFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Every_listed_sheet_is_bound_to_the_database_and_the_storage_completes()
    {
        var path = Path.Combine(_f.Paths.PersistentDataPath, "definitions.sqlite");
        File.WriteAllBytes(path, _f.Database("21"));
        var storage = new DefinitionStorage();
        // Built before Load, since it registers the sheet models in the storage that the loader
        // works on.
        var model = new DefinitionsModel(storage, true);
        var loader = new SQLiteDefinitionsLoader(path, "21");
        loader.DefinitionsToDownload.AddRange(DefinitionsModel.DefinitionsToDownloadStatic);
        loader.Init(storage);

        loader.Load();

        Assert.False(loader.IsWorking);
        Assert.Empty(loader.DefinitionsToDownload);
        Assert.Equal("constants", model.ConstantDefModel.Constants.id);
        loader.Dispose();
    }

    /// <summary>
    /// The first case names a file that is not there; the second expects version 22 from a database
    /// made as 21.
    /// </summary>
    [Theory]
    [InlineData("missing.sqlite", "21")]
    [InlineData("definitions.sqlite", "22")]
    public void A_database_that_cannot_be_opened_is_tried_again_on_later_ticks_a_bounded_number_of_times(string file, string version)
    {
        File.WriteAllBytes(Path.Combine(_f.Paths.PersistentDataPath, "definitions.sqlite"), _f.Database("21"));
        var loader = new SQLiteDefinitionsLoader(Path.Combine(_f.Paths.PersistentDataPath, file), version);
        loader.DefinitionsToDownload.AddRange(DefinitionsModel.DefinitionsToDownloadStatic);
        loader.Init(new DefinitionStorage());

        loader.Load();
        Assert.False(loader.HasFailed);
        // Ten ticks are enough to use up the tries; the exact number is not pinned.
        for (var i = 0; i < 10; i++)
        {
            loader.Tick();
        }

        Assert.True(loader.HasFailed);
        // After giving up, the loader still reports that it is working and keeps the whole list,
        // so a caller must read HasFailed to tell the two states apart.
        Assert.True(loader.IsWorking);
        Assert.Equal(DefinitionsModel.DefinitionsToDownloadStatic.Length, loader.DefinitionsToDownload.Count);
    }

    [Fact]
    public void An_empty_list_completes_at_once()
    {
        // No such file is set up, so finishing without failure shows that an empty list does not
        // need the database.
        var loader = new SQLiteDefinitionsLoader("nowhere.sqlite", "1");
        loader.Init(new DefinitionStorage());
        loader.Load();
        Assert.False(loader.IsWorking);
        Assert.False(loader.HasFailed);
    }
}
