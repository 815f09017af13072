/*
 * Builds skill tooltips straight from the shipped definitions and English texts, with no screen
 * opened, and checks that they read as finished text. One test walks from each hero to its own and
 * its weapon's skills, the other takes the skills marked to be shown. Both capture the log while
 * the texts are made and demand that nothing but plain log entries came in, so a problem that is
 * only logged also fails the test.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Fight;
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>
/// Without a collection attribute xUnit gives the class a collection of its own, so it may run
/// alongside other test classes.
/// </summary>
public sealed class SkillTooltipTextsTests
{
    [Fact]
    public void Every_skill_of_every_shipped_hero_and_its_weapon_has_a_filled_english_tooltip_without_warnings()
    {
        var definitions = FightSceneHost.Definitions;
        var english = FightDemoTexts.English(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!);
        // Capture starts before the first lookup and lasts to the end of the test, so the check at
        // the bottom covers the whole loop.
        using var log = new LogCapture("");
        var shown = 0;
        foreach (var hero in definitions.HeroDefModel.GetDefinitions())
        {
            var weapon = definitions.WeaponsDefModel.GetDefinition(hero.weapon_id, true, false);
            // Checked here with a message, because the weapon's skill lists are read next and a
            // null would only give a bare exception.
            Assert.True(weapon != null, hero.id + " has no weapon row " + hero.weapon_id);
            // Each of the four fields is a comma-separated string of skill ids; they are joined
            // into one sequence. A skill shared by two heroes is checked, and counted, once for
            // each.
            var ids = new[] { hero.skills, hero.leader_aura, weapon.special_skill, weapon.passive_skills }.SelectMany(list => ParseUtils.GetArrayFromCommaString(list, false));
            foreach (var id in ids)
            {
                var skill = definitions.SkillsDefModel.GetDefinition(id, true, false);
                Assert.True(skill != null, hero.id + " names the missing skill " + id);
                var text = SkillTexts.Tooltip(definitions, english, "Localization/EN/game", skill);
                Assert.False(string.IsNullOrWhiteSpace(text), hero.id + " " + id + " has no tooltip");
                // Brackets, braces and the dollar sign mark places to be filled in, so any one
                // left over means a value was not put in.
                Assert.True(text.IndexOfAny(['[', ']', '{', '}', '$']) < 0, hero.id + " " + id + " keeps an unfilled token: " + text);
                shown++;
            }
        }

        // Makes sure the loop saw real data; with no heroes or empty skill lists it would
        // otherwise pass.
        Assert.True(shown > 100);
        Assert.DoesNotContain(log.Entries, e => e.Type is not LogMessageType.Log);
    }

    [Fact]
    public void Every_shown_skill_describes_itself_in_english_sentences_beyond_its_name()
    {
        var definitions = FightSceneHost.Definitions;
        var english = FightDemoTexts.English(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!);
        using var log = new LogCapture("");
        var shown = definitions.SkillsDefModel.GetDefinitions().Where(s => s.show_in_ui).ToList();
        foreach (var skill in shown)
        {
            var text = SkillTexts.Tooltip(definitions, english, "Localization/EN/game", skill);
            Assert.True(text.IndexOfAny(['[', ']', '{', '}', '$']) < 0, skill.id + " keeps an unfilled token: " + text);
            // A text equal to the skill's name would mean that there is a title but no
            // description.
            Assert.NotEqual(skill.name, text);
            // Four words are the least that counts as a sentence. The text must not be empty here,
            // since its first character is read directly.
            Assert.True(char.IsUpper(text[0]) && text.EndsWith('.') && text.Split(' ').Length >= 4, skill.id + " is no sentence: " + text);
            // Shares and seconds come out of single-precision sums; a long tail of digits would show a wrong formula.
            Assert.False(System.Text.RegularExpressions.Regex.IsMatch(text, @"\d\.\d{3,}"), skill.id + " shows a ragged number: " + text);
        }

        Assert.True(shown.Count > 100);
        Assert.DoesNotContain(log.Entries, e => e.Type is not LogMessageType.Log);
    }
}
