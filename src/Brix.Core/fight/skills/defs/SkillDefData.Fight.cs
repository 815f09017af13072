using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>A Skills row checks at load that it builds: an unknown kind or parameter fails naming the row, not mid-fight.</summary>
public partial class SkillDefData
{
    public override void Parse()
    {
        base.Parse();
        SkillDefParser.Build(this);
    }
}
