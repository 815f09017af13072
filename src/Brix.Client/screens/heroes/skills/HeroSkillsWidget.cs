/*
 * Draws a hero's skills into two fixed arrays of rows. Draw filters and sorts the skills, gives
 * each row one skill with its lock state, and hides the rows left over, so a skill beyond the
 * length of its array is not shown. Rows are refilled in place on every call.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>A hero's visible skills in the order they unlock, and its leader skills.</summary>
public sealed class HeroSkillsWidget : Behaviour
{
    [Brix.Engine.Core.NotCopied] private HeroData? _heroData;

    public SkillRowBehaviour[] HeroSkills { get; set; } = [];

    public SkillRowBehaviour[] LeaderSkills { get; set; } = [];

    public SimpleAssetModel? Assets { get; set; }

    public static int SortByLevel(SkillDefData x, SkillDefData y) => x.level_required.CompareTo(y.level_required);

    public void Draw(HeroData hero, bool disableLocks, float parentCameraDepth)
    {
        _heroData = hero;
        // ToList makes a separate list, so the sort below leaves the hero's own skill order alone.
        // Skills with equal level_required may come out in either order, as List.Sort is not
        // stable.
        var skills = hero.Skills.Where(s => s.show_in_ui).ToList();
        skills.Sort(SortByLevel);
        for (var i = 0; i < HeroSkills.Length; i++)
        {
            if (i < skills.Count)
            {
                // The required level itself unlocks: with level_required 10, a hero at level 9
                // sees a lock and one at level 10 does not.
                HeroSkills[i].SetSkillData(skills[i], false, !disableLocks && hero.GetLevel() < skills[i].level_required, Assets, parentCameraDepth);
            }
            else
            {
                HeroSkills[i].Hide();
            }
        }

        for (var i = 0; i < LeaderSkills.Length; i++)
        {
            if (i < hero.LeaderSkills.Count)
            {
                var skill = hero.LeaderSkills[i];
                LeaderSkills[i].SetSkillData(skill, false, hero.GetLevel() < skill.level_required, Assets, parentCameraDepth);
            }
            else
            {
                LeaderSkills[i].Hide();
            }
        }
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
