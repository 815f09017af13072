/*
 * Checks the skills page of the hero detail against the hero's own skill data, then taps the first
 * row and compares the tooltip with the same skill.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroSkillsTests
{
    [Fact]
    public void The_skills_page_lists_the_visible_skills_by_unlock_level_with_locks_and_opens_a_tooltip()
    {
        using var bed = new HeroesTestbed(heroes: 1, screens: true);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        // The 3 is the number of frames to run after the tab is tapped, not a tab index.
        var page = bed.OpenDetailPage<SkillsTabBehaviour>(hero, 3);

        // Hidden skills are dropped before the cut to the row count, so they never use up a row.
        var expected = hero.Skills.Where(s => s.show_in_ui).OrderBy(s => s.level_required).Take(HeroSkillsLayout.HeroSkillRows).ToList();
        var rows = page.HeroSkillsWidget!.HeroSkills;
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows beyond the hero's skills must be switched off.
            Assert.Equal(i < expected.Count, rows[i].Owner.ActiveSelf);
            if (i < expected.Count)
            {
                Assert.Same(expected[i], rows[i].SkillIcon!.Skill);
                // A skill is locked only below its required level; reaching that level exactly
                // unlocks it.
                Assert.Equal(hero.GetLevel() < expected[i].level_required, rows[i].SkillIcon!.Locked);
            }
        }

        var first = rows[0].SkillIcon!;
        bed.Click(first.Owner);
        bed.Frames(5);
        var tooltip = bed.Popup<SkillTooltipBehaviour>();
        Assert.Equal(SkillTexts.Name(tooltip, expected[0]), tooltip.NameText!.Text);
        Assert.Equal(SkillTexts.Tooltip(tooltip, expected[0]), tooltip.DescriptionText!.Text);
        Assert.Equal(first.Locked, tooltip.LockedPanel!.ActiveSelf);
    }
}
