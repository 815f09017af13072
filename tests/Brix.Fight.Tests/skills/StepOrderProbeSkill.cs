using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>Parameters of <see cref="StepOrderProbeSkill"/>: only the id.</summary>
public sealed class StepOrderProbeSkillData : SkillData
{
}

/// <summary>A passive test kind that writes its id into a shared log on every step and may run one change of its unit's skills then.</summary>
public sealed class StepOrderProbeSkill : Skill, IPassiveSkill
{
    static StepOrderProbeSkill() => QuillMoor.FightCore.SkillKinds.Register<StepOrderProbeSkill, StepOrderProbeSkillData>();

    public List<string> Log { get; set; } = new();

    /// <summary>Runs once, during the next step of this skill.</summary>
    public Action? OnNextStep { get; set; }

    /// <summary>A resting skill is not called by the skill manager.</summary>
    public bool Rests
    {
        get => IsStepIdle;
        set => IsStepIdle = value;
    }

    public static StepOrderProbeSkillData Data(string id) => new() { Id = id };

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        Log.Add(Id!);
        var change = OnNextStep;
        OnNextStep = null;
        change?.Invoke();
    }
}
