/*
 * Starts the built-in game on temporary folders holding progress in an older form and checks what
 * its models report. The first test copies in a fixture, compares heroes, weapons, items, stage
 * and squad, then runs a command so that the file is rewritten, and reads the result both as raw
 * JSON and through a restarted game. The second writes one campaign record by hand to try stages
 * outside the sheet. Each test makes its own folder and hands it to the game with ownsFolder set.
 */
using System.Runtime.CompilerServices;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>A progress file saved before heroes, weapons, items, squads and the campaign had their own records.</summary>
public sealed class StoredProgressTests
{
    [Fact]
    public void An_older_progress_file_loads_with_its_heroes_weapons_stacks_stage_and_squad()
    {
        var folder = Directory.CreateTempSubdirectory("brix-legacy-").FullName;
        // The file must be in place before the game is constructed: LoadResult is read straight
        // after the constructor, with no load call between.
        File.Copy(FixturePath(), Path.Combine(folder, ProgressFile.FileName));
        var game = new BuiltInGame(folder, ownsFolder: true);
        Assert.Equal(ProgressLoadResult.Loaded, game.LoadResult);

        var context = game.Context;
        Assert.Equal(new[] { 1, 7, 13, 19, 5 }, context.HeroModel.PlayerHeroes.Select(h => h.def_id));

        // A hero rewarded with 0 stars reads with its row's minimum; every hero has computed stats.
        Assert.All(context.HeroModel.PlayerHeroes, h => Assert.True(h.GetStars() >= h.GetDefinition().stars && h.Power > 0));
        Assert.All(context.HeroModel.PlayerHeroes, h => Assert.Equal(context.PlayerModel.GetPlayerId(), h.PlayerId));
        // Definition 2 appears twice because weapons are separate instances; merging equal ones
        // would lose a weapon.
        Assert.Equal(new[] { 2, 8, 2 }, context.WeaponModel.PlayerWeapons.Select(w => w.def_id));
        Assert.Equal((1L, 2L, 2L, 1L), (context.ItemModel.GetAmount(1), context.ItemModel.GetAmount(3), context.ItemModel.GetAmount(31), context.ItemModel.GetAmount(61)));
        var campaign = context.CampaignModel;
        Assert.Equal((12, 12, 12, 12), (campaign.CurrentStage, campaign.GetStageId(), campaign.GetMaxStageIdEver(), campaign.GetMaxStageIdThisReset()));

        // The squad moved to the squads record, padding dropped, and its heroes carry the campaign lock.
        Assert.Equal(new[] { (1, 1), (2, 2), (3, 3), (4, 4) }, context.SquadsModel.GetSquadData(1).Select(s => (s!.SlotDefId, s.HeroInstId)));
        Assert.Equal(new[] { 1, 2, 3, 4 }, campaign.Squad.GetHeroesList().Select(h => h.InstId).Order());
        Assert.All(new[] { 1, 2, 3, 4 }, id => Assert.True(context.HeroLocksModel.HasLockByType(id, HeroLock.Campaign)));

        // It plays on and is written in the present form.
        Assert.NotNull(game.Run(new LevelUpHeroCommandInputData { HeroInstId = 1 }));
        var saved = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(folder, ProgressFile.FileName)))!["data"]!.AsArray();
        // Single makes a missing or a doubled record fail, not only a wrong one.
        string Record(string key) => saved.Single(e => (string)e!["Type"]! == key)!["Data"]!.ToJsonString();
        Assert.DoesNotContain("MaxStageEver", Record("campaign"), StringComparison.Ordinal);
        Assert.StartsWith("{\"Items\":[{\"DefId\":1,\"Amount\":1}", Record("item_storage"), StringComparison.Ordinal);
        using var again = game.Restart();
        // Level 2 comes from the command run above, so it proves that the rewritten file was read
        // back.
        Assert.Equal((2, 12), (again.Context.HeroModel.GetHeroChecked(1).GetLevel(), again.Context.CampaignModel.GetMaxStageIdEver()));
        Assert.Equal(4, again.Context.CampaignModel.Squad.GetHeroesList().Count);
    }

    /// <summary>
    /// The stage fought and the stage stored are kept apart: 400 is fought as 300 but still read as
    /// 400, and 0 is fought as 1 but still read as 0.
    /// </summary>
    [Theory]
    [InlineData("""{"Stage":400,"MaxStage":400,"MaxStagePerReset":400}""", 300, 400)]
    [InlineData("""{"Stage":0,"MaxStage":3,"MaxStagePerReset":3}""", 1, 0)]
    public void A_stored_stage_outside_the_sheet_is_fought_as_the_nearest_row(string record, int currentStage, int storedStage)
    {
        var folder = Directory.CreateTempSubdirectory("brix-stage-").FullName;
        // The campaign record stands alone in the file, so loading must also succeed with the
        // other records absent.
        File.WriteAllText(Path.Combine(folder, ProgressFile.FileName), "{\"data\":[{\"Type\":\"campaign\",\"Data\":" + record + "}]}");
        using var game = new BuiltInGame(folder, ownsFolder: true);
        Assert.Equal(ProgressLoadResult.Loaded, game.LoadResult);
        Assert.Equal((currentStage, storedStage), (game.Context.CampaignModel.CurrentStage, game.Context.CampaignModel.GetStageId()));
        Assert.False(game.Context.CampaignModel.IsBossStage(game.Context.CampaignModel.GetStageId() == 0 ? 0 : 1));
    }

    /// <summary>
    /// The compiler fills in the path of this source file when the argument is omitted, so the
    /// fixture is read from beside the source and not from the output folder. Callers must pass
    /// nothing.
    /// </summary>
    private static string FixturePath([CallerFilePath] string source = "") => Path.Combine(Path.GetDirectoryName(source)!, "fixtures", "progress-before-hero-models.json");
}
