using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Skills".</summary>
public class SkillsDefModel : DefModel<SkillDefData>
{
    /// <summary>Every row's icon, empty ones included.</summary>
    public override List<string>? GetAssetsToPreload() => GetDefinitions().ConvertAll(r => r.icon);
}
