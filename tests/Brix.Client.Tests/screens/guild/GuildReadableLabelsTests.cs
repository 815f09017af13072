/*
 * Checks that labels on three guild-related screens fit their boxes, with one theory case for the
 * room names, one for the dungeon bosses and one for a chest popup. The cases share a setup: a
 * guild owned by the player is put into the local backend and the guild screen is opened. The
 * switch then brings up the wanted screen, refreshes the host and hands each label with the bounds
 * of its box to ReadableLabel. The refresh comes before the bounds are read.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The guild home's room names, the dungeon map's boss names and the chest's description read at a readable size, whole, inside their boxes.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildReadableLabelsTests
{
    [Theory]
    [InlineData("rooms")]
    [InlineData("bosses")]
    [InlineData("chest")]
    public async Task The_label_is_drawn_large_enough_on_one_line_inside_its_own_box(string screen)
    {
        // Two bosses beaten: their icons are drawn smaller than the current one's.
        using var bed = await GuildTestbed.StartAsync();
        // The testbed's player id also leads the guild added next, so the player counts as its
        // member when the guild screen opens.
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        bed.Backend.World.AddGuild(new LocalGuild(90, "Boss Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId]) { DungeonBoss = 3 });
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        switch (screen)
        {
            case "rooms":
                bed.City.Host.Refresh();
                var rooms = bed.City.Find("Rooms")!.GetComponentsInChildren<GuildRoomButton>(false).Where(r => r.Owner.ActiveInHierarchy).ToList();
                // Also proves that the list is not empty; with no active rooms the loops below
                // would pass without checking a label.
                Assert.Contains(rooms, r => r.LabelText!.Text == "Headquarters");
                foreach (var room in rooms)
                {
                    ReadableLabel.AssertWholeInside(room.LabelText!, room.Owner.Rect!.WorldBounds());
                }

                // Compares neighbours in list order: four rooms give the pairs 0-1, 1-2 and 2-3.
                for (var i = 1; i < rooms.Count; i++)
                {
                    LayoutChecks.Apart(rooms[i - 1].Owner, rooms[i].Owner);
                }

                break;
            case "bosses":
                bed.City.Click(bed.City.Find("DungeonButton"));
                bed.City.Seconds(1.5f);
                var map = bed.Popup<GuildDungeonBehaviour>(Popup.GuildDungeon);
                bed.City.Host.Refresh();
                // DungeonBoss = 3 puts bosses 1 and 2 behind the player, so a beaten icon must be
                // present.
                Assert.Contains(map.Icons, i => i.State == DungeonStageState.Beaten);
                foreach (var icon in map.Icons)
                {
                    Assert.Equal("Boss " + icon.Boss!.order, icon.Text!.Text);
                    ReadableLabel.AssertWholeInside(icon.Text, icon.TextBgSprite!.Rect!.WorldBounds());
                }

                break;
            // Takes the "chest" case, and would take an unknown screen name too.
            default:
                bed.City.Context.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties
                {
                    Loop = CoreLoop.Tower,
                    Description = bed.City.Context.Localization!.Translate("BLD008"),
                    ChestType = ChestType.Basic,
                    Rewards = [new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 210)],
                });
                bed.City.Seconds(1);
                var chest = bed.Popup<ChestPopup>(Popup.TowerChest);
                bed.City.Host.Refresh();
                Assert.Equal("Chest rewards", chest.Description!.Text);
                // The box here is the description's parent, since the label's own rectangle would
                // say nothing about the panel around it.
                ReadableLabel.AssertWholeInside(chest.Description, chest.Description.Owner.Parent!.Rect!.WorldBounds());
                break;
        }
    }
}
