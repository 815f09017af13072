/*
 * Checks what the command processor does around a command: it runs the command, reports its input
 * with the log entries filed since the last report, and saves the progress file. Changes made
 * outside a command stay in the log until a reported command takes them along, which many tests
 * use on purpose. A command that throws is undone as a whole, and one without output is not
 * reported. The two private types at the end provide a command that fails halfway.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game;

public sealed class GameCommandTests
{
    [Fact]
    public void A_command_reports_the_entries_filed_since_the_previous_one()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gem, 100);

        game.Run(new BuyCurrencyCommandInputData { EntranceDefId = 1, Amount = 2 });
        // The first entry comes from the gem gift above, made before the command. The purchase
        // then files the tickets first and the price second: 10 + 15 = 25 gems.
        Assert.Equal(new[] { "CurrencyAdded 2 100", "CurrencyAdded 15 2", "CurrencyRemoved 2 25" }, game.LastEvents());

        // A zero amount files no entry, but the command has an output and is reported all the
        // same.
        game.Run(new SpawnCurrencyCommandInputData { EntranceDefId = 1, Amount = 0 });
        Assert.Empty(game.LastEvents());
        Assert.Equal(new[] { "entrance:buy_tickets", "entrance:claim_tickets" }, game.Reported.Select(r => r.Input.GetCommandName()));
    }

    [Fact]
    public void A_draw_made_outside_any_command_travels_with_the_next_one()
    {
        using var game = TestGame.Start();
        game.Context.SeedModel.SetSeed(SeedType.Super, 0, 16807);
        // The single draw files two seed changes, each showing the old seed and the new one. A
        // step multiplies by 16807 modulo 2^31 - 1, so 16807 becomes 16807 * 16807 = 282475249,
        // and the next step gives 1622650073.
        var campaign = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Campaign, 0);
        campaign.GetRandomInt(0, 100);

        game.Run(new SpawnCurrencyCommandInputData { EntranceDefId = 1, Amount = 1 });

        Assert.Equal(
            new[] { "SeedChanged 16807 282475249", "SeedChanged 282475249 1622650073", "CurrencyAdded 15 1" },
            game.LastEvents());
    }

    [Fact]
    public void A_command_that_throws_leaves_every_stored_record_as_it_was()
    {
        using var game = TestGame.Start();
        game.Run(new SetStartDataInput { StartDefId = 1 });
        var generator = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Tower, 0);
        generator.GetRandomInt(0, 100);
        // This flushes the entries of the draw above, so that the empty report at the end can only
        // speak for the failed command.
        game.Run(new StoreCommandInputData());
        var before = game.Context.ModelsStore.ExportProgress();
        var heroes = game.Context.HeroModel.GetCount();
        game.Context.CommandProcessor.AddCommand<ThrowingInput, ThrowingCommand>();

        // The change touches a wallet amount, the hero list and a seed, so the undo has to cover
        // three different models.
        Assert.Throws<InvalidOperationException>(() => game.Run(new ThrowingInput(() =>
        {
            game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 1000);
            game.Context.HeroModel.AddNewHero(101, 1, 0);
            generator.GetRandomInt(0, 100);
        })));

        Assert.Equal(before, game.Context.ModelsStore.ExportProgress());
        Assert.Equal(500, game.Wallet.GetCurrencyData(GameCurrencyId.Gold).GetAmount());
        Assert.Equal(heroes, game.Context.HeroModel.GetCount());
        // The entries filed before the exception must be gone as well, or this report would
        // describe changes that were undone.
        game.Run(new StoreCommandInputData());
        Assert.Empty(game.LastEvents());
    }

    [Fact]
    public void After_an_undo_a_generator_draws_again_from_the_restored_seed()
    {
        using var game = TestGame.Start();
        var generator = new RandomGeneratorModel(game.Context.EventAggregator, game.Context.SeedModel, SeedType.Tower, 0);
        generator.GetRandomInt(0, 1000);
        var snapshot = game.Context.CaptureState();
        // The same draw is made before and after the restore. The results match only if the
        // generator takes its seed from the restored model; one kept inside the generator would
        // carry on from the later value.
        var next = generator.GetRandomInt(0, 1000);
        game.Context.RestoreState(snapshot);
        Assert.Equal(next, generator.GetRandomInt(0, 1000));
    }

    [Fact]
    public void Set_start_data_reports_no_events_and_leaves_none_behind()
    {
        using var game = TestGame.Start();
        // Applying a profile changes the wallet, but its entries are dropped, not merely held
        // back: the store command that follows would otherwise deliver them.
        game.Run(new SetStartDataInput { StartDefId = 1 });
        Assert.Empty(game.LastEvents());
        game.Run(new StoreCommandInputData());
        Assert.Empty(game.LastEvents());
    }

    [Fact]
    public void A_command_without_output_is_not_reported_and_its_entries_wait_for_the_next()
    {
        using var game = TestGame.Start();
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 3);
        // There are no gems to pay with, so the purchase gives no output. The gold entry must
        // survive this and travel with the store command.
        game.Run(new BuyCurrencyCommandInputData { EntranceDefId = 1, Amount = 1 });
        Assert.Empty(game.Reported);
        game.Run(new StoreCommandInputData());
        Assert.Equal(new[] { "CurrencyAdded 1 3" }, game.LastEvents());
    }

    [Fact]
    public void The_heartbeat_is_registered_reported_and_changes_nothing()
    {
        using var game = TestGame.Start();
        game.Run(new SetStartDataInput { StartDefId = 1 });
        game.Wallet.CurrencyAdd(GameCurrencyId.Gold, 3);
        // Taken after the gold is added, so the comparison below covers only what the heartbeat
        // and the store command do.
        var before = game.Context.ModelsStore.ExportProgress();

        game.Run(new QuillMoor.Online.HeartBeatCommandInputData());

        var (input, output) = game.Reported[^1];
        Assert.IsType<QuillMoor.Online.HeartBeatCommandInputData>(input);
        Assert.Equal("heartbeat", input.GetCommandName());
        Assert.Equal(new[] { "CurrencyAdded 1 3" }, game.LastEvents());
        game.Run(new StoreCommandInputData());
        Assert.Empty(game.LastEvents());
        Assert.Equal(before, game.Context.ModelsStore.ExportProgress());
    }

    [Fact]
    public void Only_the_skip_switch_the_dungeon_defeat_the_heroic_switch_and_the_backends_calendar_days_stay_on_the_device()
    {
        // Equal compares the sequences element by element, so adding, removing or reordering a
        // type in the table fails this test.
        Assert.Equal(new[] { typeof(SetSkipFightValueInput), typeof(DungeonFightDefeatInput), typeof(DungeonChangeHeroicCommandInput), typeof(TakeDailyRewardDaysInput) }, GameCommandTable.LocalInputTypes);
    }

    [Fact]
    public void Every_command_saves_the_progress_file_even_one_without_output()
    {
        using var game = TestGame.Start();
        var file = Path.Combine(game.Folder, "progress.json");
        // The purchase cannot be paid and has no output, yet the save still happens and leaves no
        // .tmp file beside it.
        game.Run(new BuyCurrencyCommandInputData { EntranceDefId = 1, Amount = 1 });
        Assert.True(File.Exists(file));
        Assert.False(File.Exists(file + ".tmp"));
    }

    /// <summary>
    /// Carries the test's own change into the command, so that it runs inside the processor's undo.
    /// </summary>
    private sealed class ThrowingInput(Action change) : ICommandInputData
    {
        public Action Change { get; } = change;

        public string GetCommandName() => "test:throw";
    }

    private sealed class ThrowingCommand : GameCommand
    {
        public override ICommandOutputData ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
        {
            ((ThrowingInput)actionData).Change();
            // Thrown after the change has run, so there is something to undo.
            throw new InvalidOperationException("halfway");
        }
    }
}
