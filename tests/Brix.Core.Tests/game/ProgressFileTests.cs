using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class ProgressFileTests
{
    [Fact]
    public void The_progress_survives_a_round_trip_through_the_file()
    {
        var folder = TestGame.NewFolder();
        try
        {
            string saved;
            using (var game = TestGame.Start(folder: folder))
            {
                game.Run(new SetStartDataInput { StartDefId = 1 });
                game.Context.OptionsModel.Language = "de";
                game.Context.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.TowerBoost);
                game.Run(new SetSkipFightValueInput { CoreLoop = CoreLoop.Tower, Value = true });
                game.Frames(1, 0.1f);
                saved = game.Context.ModelsStore.ExportProgress();
            }

            using var again = TestGame.Start(folder: folder);
            Assert.Equal(ProgressLoadResult.Loaded, again.LoadResult);
            Assert.Equal(saved, again.Context.ModelsStore.ExportProgress());
            Assert.Equal(500, again.Amount(GameCurrencyId.Gold));
            Assert.Equal(1, again.Context.PlayerModel.GetStartId());
            Assert.Equal("de", again.Context.OptionsModel.Language);
            Assert.True(again.Context.SkipFightModel.GetLastState(CoreLoop.Tower));
            Assert.Equal(2, again.Context.VideoLimitsModel.GetRemainingLimit(VideoLimitsModel.PlacementType.TowerBoost));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    public static TheoryData<string, string> CorruptFiles => new()
    {
        { "not json", "{\"data\":[" },
        { "wrong shape", "[{\"Type\":\"player\",\"Data\":{}}]" },
        { "envelope without data", "{\"data\":[{\"Type\":\"player\"}]}" },
        { "key twice", "{\"data\":[{\"Type\":\"player\",\"Data\":{}},{\"Type\":\"player\",\"Data\":{}}]}" },
        { "unknown member", "{\"data\":[{\"Type\":\"player\",\"Data\":{\"Lvl\":3}}]}" },
        { "negative amount", "{\"data\":[{\"Type\":\"currency_storage\",\"Data\":{\"Currencies\":[{\"DefId\":1,\"Amount\":-5}]}}]}" },
        { "currency twice", "{\"data\":[{\"Type\":\"currency_storage\",\"Data\":{\"Currencies\":[{\"DefId\":1,\"Amount\":5},{\"DefId\":1,\"Amount\":6}]}}]}" },
        { "zero seed", "{\"data\":[{\"Type\":\"seeds\",\"Data\":{\"Seeds\":[{\"Type\":\"super\",\"TypeId\":0,\"Seed\":0}]}}]}" },
        { "counter below one", "{\"data\":[{\"Type\":\"auto_increment\",\"Data\":{\"AutoIncrement\":0}}]}" },
        { "quoted number", "{\"data\":[{\"Type\":\"player\",\"Data\":{\"Level\":\"3\"}}]}" },
        { "member twice", "{\"data\":[{\"Type\":\"player\",\"Data\":{\"Level\":3,\"Level\":4}}]}" },
        { "envelope member twice", "{\"data\":[{\"Type\":\"player\",\"Type\":\"seeds\",\"Data\":{}}]}" },
        { "null client data", "{\"data\":[{\"Type\":\"client_data_storage\",\"Data\":{\"Data\":null}}]}" },
        { "null list entry", "{\"data\":[{\"Type\":\"currency_storage\",\"Data\":{\"Currencies\":[null]}}]}" },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void A_corrupt_file_is_kept_aside_reported_and_nothing_of_it_is_loaded(string why, string text)
    {
        var folder = TestGame.NewFolder();
        try
        {
            var path = Path.Combine(folder, ProgressFile.FileName);
            var good = "{\"data\":[{\"Type\":\"currency_storage\",\"Data\":{\"Currencies\":[{\"DefId\":1,\"Amount\":77}]}}";
            File.WriteAllText(path, text.StartsWith("{\"data\":[", StringComparison.Ordinal) && text.Length > 10
                ? good + "," + text["{\"data\":[".Length..]
                : text);
            var original = File.ReadAllText(path);

            using var game = TestGame.Start(folder: folder);

            Assert.True(game.LoadResult.IsCorrupt, why);
            Assert.Equal(original, File.ReadAllText(game.LoadResult.KeptAsidePath!));
            Assert.False(File.Exists(path));
            Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
            Assert.Equal(1, game.Context.PlayerModel.GetLevel());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_file_with_bytes_that_are_not_utf8_is_kept_aside_byte_for_byte_and_nothing_of_it_is_loaded()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var path = Path.Combine(folder, ProgressFile.FileName);
            var bytes = System.Text.Encoding.UTF8.GetBytes("{\"data\":[{\"Type\":\"currency_storage\",\"Data\":{\"Currencies\":[{\"DefId\":1,\"Amount\":77}]}},"
                + "{\"Type\":\"player\",\"Data\":{\"Name\":\"A\xff\"}}]}").ToList();
            var bad = bytes.IndexOf((byte)0xC3);
            bytes[bad] = 0xFF;
            File.WriteAllBytes(path, [.. bytes]);

            using var game = TestGame.Start(folder: folder);

            Assert.True(game.LoadResult.IsCorrupt);
            Assert.Equal(bytes, File.ReadAllBytes(game.LoadResult.KeptAsidePath!));
            Assert.Equal(0, game.Amount(GameCurrencyId.Gold));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_second_corrupt_file_never_overwrites_the_first_one_kept_aside()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var path = Path.Combine(folder, ProgressFile.FileName);
            File.WriteAllText(path, "first");
            using (TestGame.Start(folder: folder))
            {
            }

            File.WriteAllText(path, "second");
            using var game = TestGame.Start(folder: folder);
            var kept = Directory.GetFiles(folder, "progress.json.corrupt-*").Select(File.ReadAllText).Order();
            Assert.Equal(new[] { "first", "second" }, kept);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Records_under_keys_nobody_registered_are_written_back_unchanged()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var stranger = "{\"Type\":\"expedition_log\",\"Data\":{\"Quests\":[1,2,{\"x\":null}]}}";
            File.WriteAllText(Path.Combine(folder, ProgressFile.FileName), "{\"data\":[" + stranger + "]}");
            using var game = TestGame.Start(folder: folder);
            game.Run(new StoreCommandInputData());
            Assert.Contains(stranger, File.ReadAllText(Path.Combine(folder, ProgressFile.FileName)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_leaves_no_temporary_file()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var file = new ProgressFile(folder);
            file.Save("{\"data\":[]}");
            File.WriteAllText(file.Path + ".tmp", "half-written by a crash");
            file.Save("{\"data\":[{\"Type\":\"x\",\"Data\":1}]}");
            Assert.Equal("{\"data\":[{\"Type\":\"x\",\"Data\":1}]}", File.ReadAllText(file.Path));
            Assert.Equal(new[] { file.Path }, Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_progress_key_registered_twice_is_refused()
    {
        var store = new ModelsStore();
        store.RegisterEnvelope(new PlayerEnvelope());
        Assert.Throws<ArgumentException>(() => store.RegisterEnvelope(new PlayerEnvelope()));
    }

    [Fact]
    public void Saves_that_start_failing_are_reported_once_per_failing_spell_and_tried_again_at_each_save()
    {
        var folder = TestGame.NewFolder();
        try
        {
            var path = Path.Combine(folder, ProgressFile.FileName);
            var store = new ModelsDeviceStore(new ModelsStore(), new ProgressFile(folder));
            var reasons = new List<string>();
            store.SavingFailed += reasons.Add;

            // A folder where the file should be: every write fails.
            Directory.CreateDirectory(path);
            store.SaveToLocalStore();
            store.SaveToLocalStore();
            store.SaveToLocalStore();
            Assert.Single(reasons);
            Assert.True(store.IsFailing);

            Directory.Delete(path);
            store.SaveToLocalStore();
            Assert.False(store.IsFailing);
            Assert.True(File.Exists(path));

            File.Delete(path);
            Directory.CreateDirectory(path);
            store.SaveToLocalStore();
            Assert.Equal(2, reasons.Count);
            Assert.All(reasons, r => Assert.False(string.IsNullOrWhiteSpace(r)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
