namespace QuillMoor.FightCore;

/// <summary>
/// Registry of skill kinds by stem: the parameter class "XData" names the skill class "X". The fight core
/// registers its base kinds; the skill kinds register theirs with <see cref="Register{TSkill, TData}"/>
/// once at start-up. Thread-safe.
/// </summary>
public static class SkillKinds
{
    private static readonly object Lock = new();
    private static readonly Dictionary<Type, Func<Skill>> SkillByDataType = new();
    private static readonly Dictionary<string, Func<SkillData>> DataByStem = new(StringComparer.Ordinal);

    static SkillKinds()
    {
        Register<BasicAttackSkill, BasicAttackSkillData>();
        Register<SpecialSkill, SpecialSkillData>();
        Register<EmptySkill, EmptySkillData>();
        Register<FakeBasicAttackSkill, FakeBasicAttackSkillData>();
    }

    /// <summary>Registers a kind; its data class must be named after the skill class plus "Data".</summary>
    public static void Register<TSkill, TData>()
        where TSkill : Skill, new()
        where TData : SkillData, new()
    {
        var skillName = typeof(TSkill).Name;
        if (typeof(TData).Name != skillName + "Data")
        {
            throw new ArgumentException("Skill kind " + skillName + " must pair with " + skillName + "Data, not " + typeof(TData).Name);
        }

        var stem = skillName.EndsWith("Skill", StringComparison.Ordinal) ? skillName[..^"Skill".Length] : skillName;
        lock (Lock)
        {
            SkillByDataType[typeof(TData)] = static () => new TSkill();
            DataByStem[stem] = static () => new TData();
            DataByStem[skillName] = static () => new TData();
        }
    }

    /// <summary>A new skill object for the data's kind, or null when the kind is not registered.</summary>
    public static Skill? CreateSkillFor(SkillData data)
    {
        Func<Skill>? create;
        lock (Lock)
        {
            SkillByDataType.TryGetValue(data.GetType(), out create);
        }

        return create?.Invoke();
    }

    /// <summary>New empty parameters for a kind named by its stem ("BasicAttack") or class name; null when unknown.</summary>
    public static SkillData? CreateData(string kind)
    {
        Func<SkillData>? create;
        lock (Lock)
        {
            DataByStem.TryGetValue(kind, out create);
        }

        return create?.Invoke();
    }
}
