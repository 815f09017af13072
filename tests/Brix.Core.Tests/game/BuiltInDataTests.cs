/*
 * Loads the shipped JSON sheets into one storage, then takes each start profile through its own
 * headless game: start, start command, one frame, dispose.
 */
using Brix.Core.Tests.Definitions;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

/// <summary>The game state over the sheets the game ships: it starts, and every start profile can be applied.</summary>
public sealed class BuiltInDataTests
{
    [Fact]
    public void Every_shipped_start_profile_applies_on_a_fresh_headless_game()
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        foreach (var id in Enum.GetNames<DefinitionId>())
        {
            // The enum name is also the file name, so a DefinitionId without its JSON file fails
            // here, before any profile is tried.
            storage.LoadFromJson(id, File.ReadAllText(Path.Combine(DataFolders.Definitions, id + ".json")));
        }

        storage.AfterAllDownloaded();
        var starts = definitions.StartDefModel.GetDefinitions();
        // Without this check an empty profile sheet would let the loop below pass with nothing
        // tested.
        Assert.NotEmpty(starts);
        foreach (var start in starts)
        {
            var host = new HeadlessGameHost(definitions, null, TestGame.Noon);
            var context = host.StartGame(out _);
            context.CommandProcessor.Process(new SetStartDataInput { StartDefId = start.def_id }, false);
            Assert.Equal(start.def_id, context.PlayerModel.GetStartId());
            host.Frame(context, 1);
            context.Dispose();
        }
    }
}
