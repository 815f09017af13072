using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Skills".</summary>
public class SkillsDefModel : DefModel<SkillDefData>
{
    // The rows' check, the largest parse of all sheets, reads only the row and the fight's kinds.
    public override bool ParsesWhenLoaded => true;

    /// <summary>Every row's icon, empty ones included.</summary>
    public override List<string>? GetAssetsToPreload() => GetDefinitions().ConvertAll(r => r.icon);
}
