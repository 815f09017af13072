/*
 * Drives the altar screen of a late-game player through real taps and wheel input, in two
 * scenarios that each start their own playthrough. The first enlarges one star group, scrolls to
 * its last hero, then selects and retires every hero without a lock, comparing the screen with the
 * hero and lock models at each stage. The second picks a whole star group and measures the reward
 * icons against their box. Both filter by stars before pressing the select button, because that
 * button works on the filtered group.
 */
using System.Numerics;
using Brix.Client.Debug.ClickBot;
using Brix.Client.Screens.Altar;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>The altar of a late player with a big collection: every hero of a star group can be reached and retired.</summary>
[Collection("Shell")]
public sealed class LateAltarTests
{
    /// <summary>
    /// Serves both as the star filter to tap and as the stars given to the added heroes, so the
    /// added heroes land in the filtered group.
    /// </summary>
    private const int Group = 2;
    private const int Added = 40;

    [Fact]
    public void A_star_group_of_many_heroes_scrolls_to_its_last_hero_and_select_all_retires_every_free_one()
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        var game = play.Game;
        // A definition without an id drops out here, since null compared with true is false.
        var defs = game.DefinitionsModel.HeroDefModel.GetDefinitions()
            .Where(r => r.id?.StartsWith("hero_", StringComparison.Ordinal) == true && r.stars <= Group).ToList();
        Assert.NotEmpty(defs);
        for (var i = 0; i < Added; i++)
        {
            // The definitions repeat in turn while the second argument keeps rising from 1 to 40:
            // with 3 definitions, i = 3 takes the first one again, with 4.
            game.HeroModel.AddNewHero(defs[i % defs.Count].def_id, 1 + i, Group);
        }

        play.TapNamed(nameof(CoreLoop.Altar), "CityCanvas");
        play.AssertLoop(nameof(CoreLoop.Altar));
        play.Seconds(1);
        var altar = play.Shell.Find<AltarBehaviour>()!;
        play.TapNamed("Stars" + Group, "AltarCanvas");
        Assert.Equal(Group, altar.StarsFilterType);
        var group = game.HeroModel.PlayerHeroesReadOnly.Where(h => AltarBehaviour.StarGroupOf(h) == Group).ToList();
        Assert.True(group.Count >= Added);
        // The filter must hold the whole group, including heroes whose cells are not in view yet.
        Assert.Equal(group.Count, altar.FilteredHeroes.Count);

        // The strongest hero sorts last; the wheel over the grid brings its cell into view.
        var last = altar.FilteredHeroes[^1];
        var grid = play.FindNamed("Cells", "AltarCanvas")!;
        // Visibility is tested before each notch, so scrolling stops as soon as the hero can be
        // tapped; the limit of 60 keeps a grid that never gets there from looping forever.
        for (var notch = 0; notch < 60 && !Shown(play, altar, last); notch++)
        {
            play.Shell.Host.Input.Scroll(ScreenPointer.Centre(play.Shell.Host, grid), new Vector2(0, -1));
            play.Seconds(0.2f);
        }

        // Gives the grid time to come to rest, then visibility is checked again, because the loop
        // also ends when its notches run out.
        play.Seconds(1);
        Assert.True(Shown(play, altar, last), "the last hero of the group never came into view");
        play.Tap(Cell(altar, last).HeroIcon!.Owner);
        Assert.Equal("1", altar.AmountText!.Text);
        Assert.Equal([last.InstId], altar.GetSelectedHeroes());

        // With a pick the button drops all; pressed again it picks every free hero of the group, not only those in view.
        play.Tap(altar.SelectButton!.Owner);
        Assert.Equal("0", altar.AmountText.Text);
        play.Tap(altar.SelectButton.Owner);
        // Locked heroes are left out, as select all must pass over them.
        var free = group.Where(h => !game.HeroLocksModel.HasLock(h.InstId)).Select(h => h.InstId).ToList();
        Assert.True(free.Count > AltarScreen.Columns * 4, "the group must hold more free heroes than the old fixed grid had cells");
        Assert.Equal(free.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), altar.AmountText.Text);
        // Both sides are sorted, so only the set of picked heroes matters and not the order of
        // picking.
        Assert.Equal(free.Order(), altar.GetSelectedHeroes().Order());
        // The expected rewards are worked out and copied to a list before the tap, while the
        // heroes still exist in the model.
        var shown = game.HeroModel.GetRetirementRewardsMap(new RewardsDictionary(), free, true, true).ToList();

        play.Tap(altar.DisassembleButton!.Owner);
        play.Seconds(2);
        Assert.All(free, id => Assert.Null(game.HeroModel.GetHero(id)));
        Assert.Equal(Summed(shown), Summed(altar.LastRetirementRewards));
        // Whatever is left in the group must be locked; an empty group passes too.
        Assert.All(altar.FilteredHeroes, h => Assert.True(game.HeroLocksModel.HasLock(h.InstId)));
        Assert.Equal(("0", true), (altar.AmountText.Text, altar.DisassembleButton.IsLocked));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_reward_icon_of_a_picked_star_group_sits_inside_the_rewards_box(int stars)
    {
        using var play = new Playthrough(preset: Brix.Client.App.Preset.Test);
        play.StartLateGame();
        play.TapNamed(nameof(CoreLoop.Altar), "CityCanvas");
        play.AssertLoop(nameof(CoreLoop.Altar));
        play.Seconds(1);
        var altar = play.Shell.Find<AltarBehaviour>()!;
        play.TapNamed("Stars" + stars, "AltarCanvas");
        // Nothing is picked yet, so this press selects the group rather than clearing it.
        play.Tap(altar.SelectButton!.Owner);
        play.Seconds(0.5f);

        // The late player's heroes of these groups give four kinds: gold, dust, tokens and gems.
        Assert.Equal(4, altar.RewardSlots.Count);
        play.Shell.Host.Refresh();
        // The box is the container's parent, so a container that outgrows its parent does not hide
        // an icon sticking out.
        var box = altar.Container!.Parent!.Rect!.WorldBounds();
        Assert.All(altar.RewardSlots, slot =>
        {
            var icon = ((Brix.Engine.Core.Component)slot).Owner.Rect!.WorldBounds();
            // Touching an edge counts as inside; passing any one of the four edges fails.
            Assert.True(icon.X >= box.X && icon.XMax <= box.XMax && icon.Y >= box.Y && icon.YMax <= box.YMax, "icon " + icon + " outside its box " + box);
        });
    }

    /// <summary>
    /// True only if some cell currently carries the hero and a tap at its icon would reach it, so a
    /// cell that is clipped or covered does not count.
    /// </summary>
    private static bool Shown(Playthrough play, AltarBehaviour altar, HeroData hero) =>
        altar.Cells.FirstOrDefault(c => c.HeroIcon?.HeroData == hero) is { } cell && ScreenPointer.IsReachable(play.Shell.Host, cell.HeroIcon!.Owner);

    /// <summary>
    /// Throws when no cell carries the hero, so call it once Shown has returned true.
    /// </summary>
    private static Brix.Client.Screens.Heroes.HeroIconSlot Cell(AltarBehaviour altar, HeroData hero) => altar.Cells.First(c => c.HeroIcon?.HeroData == hero);

    /// <summary>
    /// Orders the rewards by type so two lists compare whatever order their types came in; entries
    /// of the same type stay separate pairs.
    /// </summary>
    private static List<(int, long)> Summed(IEnumerable<Reward> rewards) => rewards.Select(r => (r.TypeId, r.Amount)).OrderBy(r => r.TypeId).ToList();
}
