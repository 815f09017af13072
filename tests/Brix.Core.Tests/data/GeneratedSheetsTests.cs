/*
 * Guards the committed definition files by rebuilding them in memory with the generator for
 * comparison, and by bounding their total size.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class GeneratedSheetsTests
{
    [Fact]
    public void Committed_sheets_are_what_the_generator_writes()
    {
        var generated = BuiltInSheets.Generated();
        // Compares the exact text, so even a change in formatting counts as stale, and gathers
        // every differing sheet for one message.
        var stale = DefinitionsModel.DefinitionsToDownloadStatic
            .Where(id => File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")) != generated.Text(id))
            .ToList();
        Assert.True(stale.Count == 0, "regenerate with tools/Brix.DataGen (write): " + string.Join(", ", stale));
        Assert.Equal(generated.Version, File.ReadAllText(Path.Combine(DataFolders.Definitions, "version.txt")).Trim());
    }

    [Fact]
    public void The_whole_data_set_stays_small()
    {
        // Counts every file directly in the folder, the version file included.
        var bytes = Directory.EnumerateFiles(DataFolders.Definitions).Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 200_000, 5_000_000);
    }
}
