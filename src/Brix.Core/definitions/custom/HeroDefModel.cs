using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Heroes".</summary>
public class HeroDefModel : DefModel<HeroDefData>
{
    /// <summary>The models the hero rows parse with.</summary>
    protected ConstantDefModel? ConstantDefModel { get; private set; }
    protected SkillsDefModel? SkillsDefModel { get; private set; }
    protected WeaponsDefModel? WeaponsDefModel { get; private set; }

    public void Init(ConstantDefModel constantDefModel, SkillsDefModel skillsDefModel, WeaponsDefModel weaponsDefModel)
    {
        ConstantDefModel = constantDefModel;
        SkillsDefModel = skillsDefModel;
        WeaponsDefModel = weaponsDefModel;
    }
}
