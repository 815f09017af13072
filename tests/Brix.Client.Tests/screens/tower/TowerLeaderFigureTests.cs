/*
 * Checks the leader figures that stand in the rows of the tower's floor list. The tests open the
 * tower, scroll or open the help panel, and then read the host's draw list, whose item order is
 * the drawing order and whose items carry their clip. AssertRowsStandTheirLeaders compares each
 * visible row with its floor's definition and is repeated after every scroll step. Below ties a
 * drawn item to the figure or panel it belongs to by walking up its parents.
 */
using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Heroes;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Tower;

[Collection(ScreensCollection.Name)]
public sealed class TowerLeaderFigureTests
{
    /// <summary>
    /// Takes only active buttons that have data, leaving out pooled cells that stand for no floor
    /// at the moment.
    /// </summary>
    private static List<TowerButton> Shown(TowerBehaviour tower) =>
        tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).Where(b => b.Data != null).ToList();

    /// <summary>
    /// True also when o is the root itself. A null start, or a chain that ends without meeting the
    /// root, gives false.
    /// </summary>
    private static bool Below(SceneObject? o, SceneObject root)
    {
        for (; o != null; o = o.Parent)
        {
            if (o == root)
            {
                return true;
            }
        }

        return false;
    }

    // Each row shown stands its own floor's leader, mirrored, clipped as the row's own texts are; won floors stand none.
    private static void AssertRowsStandTheirLeaders(HeroesTestbed bed, TowerBehaviour tower)
    {
        // The draw list is read after a refresh, so that it reflects the rows as they stand after
        // the last scroll.
        bed.Host.Refresh();
        var items = bed.Host.DrawList.Items.ToArray();
        var rows = Shown(tower);
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var data = row.Data!;
            var figure = row.LeaderFigure;
            // Beaten and claimed floors, and rows without a definition such as placeholders, must
            // have no figure at all; the remaining checks do not apply to them.
            if (data.State is TowerButton.State.Beaten or TowerButton.State.Claimed || data.Definition == null)
            {
                Assert.Null(figure);
                continue;
            }

            Assert.NotNull(figure);
            var hero = bed.Game.DefinitionsModel.HeroDefModel.GetDefinition(data.Definition.ShowedHero, true, false)!;
            Assert.Equal(hero.animation, figure.Id);
            Assert.Same(row.LeaderContainer, figure.Owner.Parent);
            // A negative X scale is what mirrors the figure. The flat leader image must be off at
            // the same time, or the leader would appear twice.
            Assert.True(figure.Transform.LocalScale.X < 0);
            Assert.False(row.LeaderImage!.Owner.ActiveSelf);

            // The stage text serves as the reference: it is clipped by the list, so a figure part
            // with the same clip is cut off at the same edge.
            var text = items.Single(i => i.Source == row.StageText);
            var parts = items.Where(i => Below(i.Source.Owner, figure.Owner)).ToList();
            Assert.NotEmpty(parts);
            Assert.All(parts, p => Assert.True(p.Clipped && p.Clip == text.Clip, p.Source.Owner.Name + " is not clipped by the list"));
        }
    }

    [Fact]
    public void Floor_leaders_stand_as_pooled_figures_clipped_by_the_list_while_it_scrolls_both_ways()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = TowerScreenTests.OpenTower(bed);
        AssertRowsStandTheirLeaders(bed, tower);
        var list = tower.ScrollWidget!.Owner;
        var centre = bed.ScreenPoint(list);
        // Gathers each distinct figure ever seen, inactive ones included, so its size tells how
        // many were made.
        var created = new HashSet<RigView>();
        var topFloors = new HashSet<int>();
        // Scrolls three steps one way and three back, checking the rows after each, and returns
        // the number of figures made so far.
        int Pass()
        {
            foreach (var dy in new[] { 500f, 500f, 500f, -500f, -500f, -500f })
            {
                bed.Drag(centre, centre + new Vector2(0, dy));
                bed.Frames(30);
                AssertRowsStandTheirLeaders(bed, tower);
                topFloors.Add(Shown(tower).Max(r => r.Data!.Floor));
                created.UnionWith(tower.Owner.GetComponentsInChildren<RigView>(true));
                var standing = Shown(tower).Count(r => r.LeaderFigure != null);
                // As many figures are active as rows have one, so a figure handed back by a row
                // must not stay visible.
                Assert.Equal(standing, created.Count(r => r.Owner.ActiveInHierarchy));
            }

            return created.Count;
        }

        // Rows that scroll away hand their figure back, so a second trip over the same floors makes no new figure.
        var first = Pass();
        Assert.True(topFloors.Count > 2, "the list did not scroll");
        Assert.Equal(first, Pass());
        Assert.True(first > 0);
    }

    [Fact]
    public void The_help_panel_opens_over_the_leader_figures_and_closes_by_its_own_button()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = TowerScreenTests.OpenTower(bed);
        var help = tower.HelpPanel!;
        bed.Click(tower.Owner.FindDeep("HelpButton")!);
        bed.Frames(2);
        Assert.True(help.ActiveInHierarchy);

        bed.Host.Refresh();
        var items = bed.Host.DrawList.Items.ToArray();
        var figures = Shown(tower).Select(r => r.LeaderFigure).OfType<RigView>().ToList();
        Assert.NotEmpty(figures);
        // A higher index is drawn later and so on top. The last figure part must come before the
        // first help item; if either is not found, its index of -1 makes the range check fail.
        var lastFigurePart = Array.FindLastIndex(items, i => figures.Any(f => Below(i.Source.Owner, f.Owner)));
        var firstHelpItem = Array.FindIndex(items, i => Below(i.Source.Owner, help));
        Assert.InRange(lastFigurePart, 0, firstHelpItem - 1);

        bed.Click(help.FindDeep("CloseButton")!);
        bed.Frames(2);
        Assert.False(help.ActiveInHierarchy);
    }
}
