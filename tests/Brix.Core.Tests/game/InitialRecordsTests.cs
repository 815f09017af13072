/*
 * Feeds JSON records to the models store in batches and compares the models and the exported
 * progress. A batch is applied as a whole or not at all, and a key that no model is registered for
 * is kept and exported again.
 */
using System.Text.Json.Nodes;

namespace Brix.Core.Tests.Game;

/// <summary>Records that arrive one response at a time, as the backend's initial data does.</summary>
public sealed class InitialRecordsTests
{
    [Fact]
    public void Records_load_into_their_models_and_an_unregistered_key_is_written_back_unchanged()
    {
        using var game = TestGame.Start();
        var store = game.Context.ModelsStore;
        store.LoadRecords([("player", JsonNode.Parse("{\"Name\":\"Ann\",\"Level\":7,\"StartId\":1}")), ("later_feature", JsonNode.Parse("{\"x\":1}"))]);
        // The second batch does not mention later_feature; the record from the first must still be
        // in the export.
        store.LoadRecords([("seeds", JsonNode.Parse("{\"Seeds\":[]}"))]);

        Assert.Equal(7, game.Context.PlayerModel.GetLevel());
        Assert.Equal("Ann", game.Context.PlayerModel.GetName());
        var exported = store.ExportProgress();
        Assert.Contains("{\"Type\":\"later_feature\",\"Data\":{\"x\":1}}", exported, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a label, a key and its data. JsonNode.Parse turns the text null into a null
    /// node, which gives the case without data, and "key twice" repeats the seeds key that the test
    /// puts first.
    /// </summary>
    public static TheoryData<string, string, string> BadSecondRecords => new()
    {
        { "unknown member", "player", "{\"Lvl\":3}" },
        { "no data", "player", "null" },
        { "negative amount", "currency_storage", "{\"Currencies\":[{\"DefId\":1,\"Amount\":-5}]}" },
        { "key twice", "seeds", "{\"Seeds\":[]}" },
        { "no key", "", "{}" },
    };

    [Theory]
    [MemberData(nameof(BadSecondRecords))]
    public void One_bad_record_leaves_every_model_as_it_was(string why, string key, string data)
    {
        using var game = TestGame.Start();
        var store = game.Context.ModelsStore;
        var before = store.ExportProgress();

        // The valid seeds record comes first, so a loader that applied records one by one would
        // already have changed the seeds when the second one failed.
        Assert.Throws<InvalidDataException>(() =>
            store.LoadRecords([("seeds", JsonNode.Parse("{\"Seeds\":[{\"Type\":\"super\",\"TypeId\":1,\"Seed\":99}]}")), (key, JsonNode.Parse(data))]));

        Assert.True(before == store.ExportProgress(), why);
    }
}
