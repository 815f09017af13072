namespace QuillMoor.FightCore;

/// <summary>Extra skills applied to a fight from outside its fighters; the four lists run in parallel.</summary>
public sealed class ExternalSkillData
{
    public string? Name { get; set; }

    public List<SkillData> Skills { get; } = new();

    public List<Target> Targets { get; } = new();

    public List<TargetModifier> TargetModifiers { get; } = new();

    public List<Targeting> Targetings { get; } = new();

    public bool IsValid { get; private set; }

    /// <summary>Valid when the four lists have equal lengths; otherwise logs an error.</summary>
    public void Validate()
    {
        var n = Skills.Count;
        IsValid = Targets.Count == n && TargetModifiers.Count == n && Targetings.Count == n;
        if (!IsValid)
        {
            Log.Error("ExternalSkillData " + Name + " has invalid counts, fix definition!");
        }
    }
}
