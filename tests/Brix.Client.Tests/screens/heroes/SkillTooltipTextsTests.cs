using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Fight;
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Libraries.Logging;

namespace Brix.Client.Tests.Screens.Heroes;

public sealed class SkillTooltipTextsTests
{
    [Fact]
    public void Every_skill_of_every_shipped_hero_and_its_weapon_has_a_filled_english_tooltip_without_warnings()
    {
        var definitions = FightSceneHost.Definitions;
        var english = FightDemoTexts.English(Path.GetDirectoryName(Tests.Art.ArtFiles.Root)!);
        using var log = new LogCapture("");
        var shown = 0;
        foreach (var hero in definitions.HeroDefModel.GetDefinitions())
        {
            var weapon = definitions.WeaponsDefModel.GetDefinition(hero.weapon_id, true, false);
            Assert.True(weapon != null, hero.id + " has no weapon row " + hero.weapon_id);
            var ids = new[] { hero.skills, hero.leader_aura, weapon.special_skill, weapon.passive_skills }.SelectMany(list => ParseUtils.GetArrayFromCommaString(list, false));
            foreach (var id in ids)
            {
                var skill = definitions.SkillsDefModel.GetDefinition(id, true, false);
                Assert.True(skill != null, hero.id + " names the missing skill " + id);
                var text = SkillTexts.Tooltip(definitions, english, "Localization/EN/game", skill);
                Assert.False(string.IsNullOrWhiteSpace(text), hero.id + " " + id + " has no tooltip");
                Assert.True(text.IndexOfAny(['[', ']', '{', '}', '$']) < 0, hero.id + " " + id + " keeps an unfilled token: " + text);
                shown++;
            }
        }

        Assert.True(shown > 100);
        Assert.DoesNotContain(log.Entries, e => e.Type is not LogMessageType.Log);
    }
}
