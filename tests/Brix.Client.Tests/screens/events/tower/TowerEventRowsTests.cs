/*
 * Opens the tower event's ranking in a full testbed and checks its rows from the outside. The
 * first test moves the list about and compares the chests in the rows with the reward bands of the
 * game's own leaderboard model, while counting the chest animators that exist. The second clicks
 * avatars and watches which popups open. Both get their ranking from a fixed source built around
 * the current player's id.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Events.Tower;

/// <summary>The tower event's ranking rows: their band's chest from the chests' pool, and other players' details.</summary>
[Collection(ScreensCollection.Name)]
public sealed class TowerEventRowsTests
{
    /// <summary>
    /// The ranking is built when the source is asked, with the player id the bed's game has at that
    /// moment; the source's own argument is ignored.
    /// </summary>
    private static Brix.Client.Screens.Events.Demo.FixedEventLeaderBoardSource Ranking(EventTowerTestbed bed, int index) =>
        new(_ => Brix.Client.Screens.Events.Tower.EventTowerDemo.Ranking(bed.Game.PlayerModelReadOnly.GetPlayerId(), index, 3));

    // Every chest ever made, outside the chest popup: the rows' and the pool's.
    private static List<ChestAnimator> Chests(EventTowerTestbed bed) =>
        bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .SelectMany(o => o.GetComponentsInChildren<ChestAnimator>(true)).Where(c => c.Owner.GetComponentInParent<ChestPopup>(true) == null).ToList();

    [Fact]
    public void Each_row_shows_its_bands_chest_and_moving_the_list_hands_the_chests_on_instead_of_making_new_ones()
    {
        using var bed = new EventTowerTestbed();
        var panel = bed.OpenPanel(Ranking(bed, 20));
        var board = bed.Game.EventLeaderBoardModelReadOnly;

        // The ranking opens at its top; the rows start from the player's place in the twenties.
        panel.RefillCells(18);
        bed.Seconds(0.1f);

        // Checks the visible rows against the model: the band for a row's rank names the chest, so
        // a band chest of "Gold" must give "GoldChestUI". The animator must also sit in this row's
        // container and be active, which fails if a reused chest stayed with its former row.
        void AssertChests()
        {
            foreach (var row in panel.Rows.Where(r => r.Owner.ActiveSelf))
            {
                var band = board.GetRewardsDefinition(row.Data!.Rank, "tower_1");
                Assert.NotNull(band);
                Assert.Equal(band.chest + "ChestUI", row.CurrentChestAnimatorId);
                Assert.Same(row.ChestContainer, row.ChestAnimator!.Owner.Parent);
                Assert.True(row.ChestAnimator.Owner.ActiveInHierarchy);
            }
        }

        AssertChests();
        // The baseline is taken once the first rows are filled; the later moves may not raise it.
        var made = Chests(bed).Count;

        // From the steel chests of the twenties to the gold of the top three, then down again.
        panel.RefillCells(0);
        bed.Seconds(0.1f);
        AssertChests();
        Assert.Equal("GoldChestUI", panel.Rows[0].CurrentChestAnimatorId);
        // Each step starts four cells past the first one shown, so some rows stay in view while
        // others take new ranks and perhaps another band's chest.
        for (var page = 0; page < 6; page++)
        {
            panel.RefillCells(panel.FirstShown + 4);
            bed.Seconds(0.1f);
            AssertChests();
        }

        // An unchanged total shows that chests were reused, and the distinct count below shows
        // that no two visible rows hold the same one.
        Assert.Equal(made, Chests(bed).Count);
        var shown = panel.Rows.Where(r => r.Owner.ActiveSelf).Select(r => r.ChestAnimator).ToList();
        Assert.Equal(shown.Count, shown.Distinct().Count());
    }

    [Fact]
    public void Another_players_avatar_opens_their_details_and_the_own_row_opens_nothing()
    {
        using var bed = new EventTowerTestbed();
        // The testbed registers only the event and hero screens, so the player detail popup has to
        // be added before a click can open it.
        SocialScreens.Register(bed.Host, new ScreenKit(bed.Host));
        var panel = bed.OpenPanel(Ranking(bed, 1));
        var rows = panel.Rows.Where(r => r.Owner.ActiveSelf).ToList();
        var mine = rows.Single(r => r.IsMe);
        var other = rows.First(r => !r.IsMe);

        // The own row is clicked first, while no popup is open, so the check after it can't be
        // confused by the other row's popup.
        bed.Click(mine.Owner.FindDeep("PlayerDetailButton")!);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.PlayerDetail));

        bed.Click(other.Owner.FindDeep("PlayerDetailButton")!);
        bed.Seconds(1);
        var detail = (PlayerDetailBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.PlayerDetail);
        Assert.True(detail.IsActive);
        Assert.Equal(other.Data!.Player!.Id, detail.Player!.Id);
        Assert.Equal(other.Data.Player.Name, detail.PlayerNameText!.Text);
        // The click on the avatar must not reach the row's chest as well, which has a popup of its
        // own.
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.TowerChest));
    }
}
