/*
 * Tests the model behind the tower's floor list without any screen. Definitions loads small JSON
 * sheets into real definition models, FakeTower supplies the player's progress, and Build joins
 * both into a TowerListDataModel and prepares its rows. Rows run from the highest floor down, so
 * index 0 is the top of the list. The tests check which floors get a row, each row's state and
 * caption, and how the current row moves on.
 */
using System.Globalization;
using Brix.Client.Screens.Tower;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Tower;

public sealed class TowerListDataModelTests
{
    /// <summary>
    /// Makes a tower of the given height. Floors named in withoutEnemies get an empty enemies text,
    /// which is what the list goes by to leave them out; each tenth floor has a gold chest.
    /// </summary>
    private static DefinitionsModel Definitions(int floors, params int[] withoutEnemies)
    {
        var storage = new DefinitionStorage();
        var definitions = new DefinitionsModel(storage, false);
        var rows = Enumerable.Range(1, floors).Select(f => string.Create(
            CultureInfo.InvariantCulture,
            $"{{\"id\":\"floor_{f}\",\"def_id\":{f},\"enemies\":\"{(withoutEnemies.Contains(f) ? string.Empty : "t" + f)}\",\"chest\":\"{(f % 10 == 0 ? "Gold" : "Basic")}\"}}"));
        storage.LoadFromJson("Tower", "{\"Tower\":[" + string.Join(",", rows) + "]}");
        // One group spans floors 11 to 30 and holds two secret floors: def_id 4, triggered by
        // floor 20, and def_id 5, triggered by floor 12.
        storage.LoadFromJson("TowerSecretGroups", """{"TowerSecretGroups":[{"def_id":1,"min_floor":11,"max_floor":30}]}""");
        storage.LoadFromJson("TowerSecretFloors", """{"TowerSecretFloors":[{"id":"s1","def_id":4,"group":1,"trigger_floor":20,"time_limit":600,"enemies":"s"},{"id":"s2","def_id":5,"group":1,"trigger_floor":12,"time_limit":600,"enemies":"s"}]}""");
        storage.LoadFromJson("Constants", """{"Constants":[{"id":"constants","def_id":1}]}""");
        // The other sheets are loaded as empty arrays, so the models find a table for them
        // although these tests need no rows there.
        foreach (var id in Enum.GetNames<DefinitionId>().Where(id => !id.StartsWith("Tower", StringComparison.Ordinal) && id != "Constants"))
        {
            storage.LoadFromJson(id, "{\"" + id + "\":[]}");
        }

        // Comes last, when the sheets above are in the storage, since it marks the end of loading.
        storage.AfterAllDownloaded();
        return definitions;
    }

    /// <summary>
    /// PrepareData has to run before the rows or the current floor are read, so it is done here for
    /// each test.
    /// </summary>
    private static TowerListDataModel Build(DefinitionsModel definitions, FakeTower tower, bool translateFloor = true)
    {
        var list = new TowerListDataModel(definitions.TowerDefModel, definitions.TowerSecretDefModel, tower, new Echo(), 5, translateFloor);
        list.PrepareData();
        return list;
    }

    [Fact]
    public void Around_the_middle_the_list_holds_nine_floors_above_and_two_below_the_current_one()
    {
        var list = Build(Definitions(100), new FakeTower { Floor = 50 });
        var rows = list.GetFilteredData();
        // Floors 59 down to 48: nine above 50, the floor itself and two below, twelve rows in all.
        Assert.Equal(Enumerable.Range(48, 12).Reverse(), rows.Select(r => r.Floor));
        Assert.Equal(Enumerable.Range(0, 12), rows.Select(r => r.OrderIndex));
        Assert.Equal(50, list.GetCurrentFloor());
        Assert.Equal(TowerButton.State.Unlocked, list.CurrentFloor!.State);
        Assert.Equal(new[] { "BLD095(59)", "BLD095(58)" }, rows.Take(2).Select(r => r.Caption));
        Assert.All(rows.Where(r => r.Floor > 50), r => Assert.Equal(TowerButton.State.Locked, r.State));
        Assert.All(rows.Where(r => r.Floor < 50), r => Assert.Equal(TowerButton.State.Claimed, r.State));
    }

    [Fact]
    public void Near_the_top_two_placeholders_stand_above_and_the_top_row_is_never_shown()
    {
        var list = Build(Definitions(100), new FakeTower { Floor = 98 });
        var rows = list.GetFilteredData();
        Assert.Equal(new[] { TowerFloorType.Dummy, TowerFloorType.Dummy }, rows.Take(2).Select(r => r.Type));
        // Nine floors above 98 would reach 107, but the tower ends at 100 and that top row is held
        // back. So 99 is the highest shown, with the two placeholders over it.
        Assert.Equal(new[] { 99, 98, 97, 96 }, rows.Skip(2).Select(r => r.Floor));
        // The placeholders carry their order indexes swapped, 1 before 0; from the first real
        // floor on, index and position agree.
        Assert.Equal(new[] { 1, 0, 2, 3, 4, 5 }, rows.Select(r => r.OrderIndex));
        Assert.All(rows.Take(2), r => Assert.Equal(("CTY013", "None", TowerButton.State.Locked), (r.Caption, r.Chest, r.State)));

        // The top regular row cannot move up into a placeholder.
        list.CurrentFloor = rows[2];
        Assert.False(list.UnlockNextStage());
        Assert.Same(rows[2], list.CurrentFloor);
    }

    [Fact]
    public void On_the_first_floor_the_list_starts_at_floor_one_and_moving_up_unlocks_the_next()
    {
        var list = Build(Definitions(100), new FakeTower { Floor = 1 });
        // There is nothing below floor 1, so only the nine floors above and the floor itself
        // remain.
        Assert.Equal(Enumerable.Range(1, 10).Reverse(), list.GetFilteredData().Select(r => r.Floor));
        // The row passes through the same states as in play: beaten, then claimed, and only then
        // does the next floor unlock and become current.
        list.SetBeatenState();
        Assert.Equal(TowerButton.State.Beaten, list.CurrentFloor!.State);
        list.SetClaimedState();
        Assert.True(list.UnlockNextStage());
        Assert.Equal((2, TowerButton.State.Unlocked), (list.GetCurrentFloor(), list.CurrentFloor!.State));
    }

    [Fact]
    public void The_open_secret_floor_sits_above_its_floor_as_the_current_row_with_the_cycle_shifted_below_it()
    {
        // Secret floor 5 is triggered by floor 12, so the regular tower already stands at 13 while
        // the secret one is open.
        var tower = new FakeTower { Floor = 13, Secret = true, SecretId = 5, AfterFloor = 12, ExpireAt = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) };
        var list = Build(Definitions(100), tower);
        var rows = list.GetFilteredData();
        // The rows are floors 22 to 13, the secret floor, then 12 and 11. Down to 13 a floor's
        // background is its number in a cycle of five, so 13 has 3. The secret row takes the next
        // one, 2, which moves 12 from 2 to 1 and 11 from 1 to 5.
        Assert.Equal(new[] { 2, 1, 5, 4, 3, 2, 1, 5, 4, 3, 2, 1, 5 }, rows.Select(r => r.BackgroundId));
        var secret = rows[10];
        Assert.Equal((TowerFloorType.Secret, "BLD009", "Gold", tower.ExpireAt), (secret.Type, secret.Caption, secret.Chest, secret.ExpireAt));
        Assert.Same(secret, list.CurrentFloor);
        Assert.Equal(TowerButton.State.Unlocked, secret.State);
        // Regular floor 13, just above the secret row, stays locked while the secret floor is
        // current; floor 12 below is already claimed.
        Assert.Equal((TowerButton.State.Locked, TowerButton.State.Claimed), (rows[9].State, rows[11].State));
        Assert.Equal(TowerFloorType.Secret, list.CurrentFloorType);
        // For a secret row the current id is the secret floor's def_id, not a floor number.
        Assert.Equal(5, list.GetCurrentFloorId());
    }

    [Fact]
    public void An_expired_secret_floor_not_yet_reset_is_locked_and_the_regular_floor_is_current_again()
    {
        // Secret is still true here while Expired is too: the time has run out but the tower has
        // not been reset.
        var tower = new FakeTower { Floor = 21, Secret = true, SecretId = 4, AfterFloor = 20, Expired = true };
        var list = Build(Definitions(100), tower);
        var secret = list.GetFilteredData().Single(r => r.Type == TowerFloorType.Secret);
        Assert.Equal(TowerButton.State.Locked, secret.State);
        Assert.Equal((21, TowerFloorType.Regular), (list.GetCurrentFloor(), list.CurrentFloorType));
    }

    [Fact]
    public void A_floor_without_enemies_is_neither_shown_nor_counted_and_the_highest_fought_floor_is_locked()
    {
        // With 29 and 30 lacking enemies, 28 is the highest floor that can be fought. It is
        // current and yet locked, as the last floor of the tower is not open to play.
        var list = Build(Definitions(30, 25, 29, 30), new FakeTower { Floor = 28 });
        var rows = list.GetFilteredData();
        Assert.DoesNotContain(rows, r => r.Floor is 25 or 29);
        Assert.Equal(TowerButton.State.Locked, list.CurrentFloor!.State);
    }

    [Fact]
    public void Without_translated_floors_every_floor_row_shows_its_number_but_keeps_a_translated_caption()
    {
        var list = Build(Definitions(100), new FakeTower { Floor = 98 }, translateFloor: false);
        var rows = list.GetFilteredData();
        Assert.All(rows.Where(r => r.Type != TowerFloorType.Dummy), r => Assert.True(r.UseFloorAsCaption));
        Assert.All(rows.Where(r => r.Type == TowerFloorType.Dummy), r => Assert.False(r.UseFloorAsCaption));
        // Index 3 is floor 98, after two placeholders and 99. The caption is still translated;
        // only the flag tells the row to show the number.
        Assert.Equal("BLD095(98)", rows[3].Caption);
    }

    /// <summary>
    /// Returns the text code itself, with its arguments in brackets, so a caption reveals which
    /// code and floor it was made from: BLD095 with 59 gives "BLD095(59)".
    /// </summary>
    private sealed class Echo : ILocalization
    {
        public string Translate(string code, params object[] args) => args.Length == 0 ? code : code + "(" + string.Join(",", args) + ")";
    }

    /// <summary>
    /// Progress fixed when the object is created. The event and tower ids passed in are ignored,
    /// and rewards are empty lists because no test here looks at them.
    /// </summary>
    private sealed class FakeTower : ITowerModel
    {
        public int Floor { get; init; } = 1;

        public bool Secret { get; init; }

        public int SecretId { get; init; }

        public int AfterFloor { get; init; }

        public bool Beaten { get; init; }

        public bool Expired { get; init; }

        public DateTime ExpireAt { get; init; }

        /// <summary>
        /// Preparing the list must not need a squad; a read of this property would end the test
        /// with an exception.
        /// </summary>
        public Squad Squad => throw new NotSupportedException();

        public int GetCurrentFloor(int eventDefId, int towerDefId) => Floor;

        public int GetSecretFloor() => SecretId;

        public int GetAfterFloor() => AfterFloor;

        public bool IsCurrentFloorBeaten(int eventDefId, int towerDefId) => Beaten;

        public bool IsCurrentSecret() => Secret;

        public List<Reward> GetRewardsForFloor(int floorId) => new();

        public List<Reward> GetLoseRewardsForFloor(int floorId) => new();

        public List<Reward> GetChestRewardsForFloor(int floorId) => new();

        public List<Reward> GetRewardsForSecretFloor(int floorId) => new();

        public List<Reward> GetChestRewardsForSecretFloor(int floorId) => new();

        public DateTime GetSecretExpireAt() => ExpireAt;

        public bool IsSecretExpired() => Expired;

        public bool IsBoosted(int eventDefId, int towerDefId) => false;
    }
}
