using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Weapons".</summary>
public class WeaponsDefModel : DefModel<WeaponDefData>
{
    /// <summary>The models the weapon rows parse their skills and stats with.</summary>
    protected SkillsDefModel? SkillsDefModel { get; private set; }
    protected StatsDefModel? StatsDefModel { get; private set; }

    public void Init(SkillsDefModel skillsDefModel, StatsDefModel statsDefModel)
    {
        SkillsDefModel = skillsDefModel;
        StatsDefModel = statsDefModel;
    }
}
