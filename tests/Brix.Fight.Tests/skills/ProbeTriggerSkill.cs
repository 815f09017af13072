using QuillMoor.FightCore;

namespace Brix.Fights.Tests.Skills;

/// <summary>Parameters of <see cref="ProbeTriggerSkill"/>: the trigger rules to test.</summary>
public sealed class ProbeTriggerSkillData : SkillData
{
    public TriggerData Trigger { get; set; } = new();

    /// <summary>When set, every firing places these buffs through a buff component.</summary>
    public BuffSkillData[] Buffs { get; set; } = Array.Empty<BuffSkillData>();
}

/// <summary>A passive test kind that records the firings of its trigger and may place buffs on each.</summary>
public sealed class ProbeTriggerSkill : Skill, IPassiveSkill
{
    private TriggerComponent _trigger = null!;
    private BuffComponent _buffs = null!;

    static ProbeTriggerSkill() => QuillMoor.FightCore.SkillKinds.Register<ProbeTriggerSkill, ProbeTriggerSkillData>();

    public List<(Unit Source, Skill Skill, Unit Target)> Firings { get; } = new();

    public TriggerComponent Trigger => _trigger;

    /// <summary>Registers the kind and returns data for it.</summary>
    public static ProbeTriggerSkillData Data(string id, TriggerData trigger, params BuffSkillData[] buffs) =>
        new() { Id = id, Trigger = trigger, Buffs = buffs };

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        var data = (ProbeTriggerSkillData)GetData()!;
        _trigger.Init(this, data.Trigger);
        _buffs.Init(this, data.Buffs, BuffDistribution.All);
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        _trigger.Update(deltaTime);
    }

    protected override void InitAfterConstructor()
    {
        _trigger = new TriggerComponent();
        _buffs = new BuffComponent();
        _trigger.SignalTriggered.Add(OnTriggered);
    }

    private void OnTriggered(Unit source, Skill skill, Unit target)
    {
        Firings.Add((source, skill, target));
        _buffs.ProcessBuffSkillData(source, target, skill);
    }
}
