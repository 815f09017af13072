using QuillMoor.FightCore;

namespace Brix.Bench.Skills;

/// <summary>Parameters of <see cref="BenchOnHitBuffSkill"/>.</summary>
public sealed class BenchOnHitBuffSkillData : SkillData
{
    public TriggerData Trigger { get; init; } = new();

    public BuffSkillData[] Buffs { get; init; } = Array.Empty<BuffSkillData>();
}

/// <summary>A passive kind for the benchmarks: on its trigger it places its buffs through a buff component.</summary>
public sealed class BenchOnHitBuffSkill : Skill, IPassiveSkill
{
    private TriggerComponent _trigger = null!;
    private BuffComponent _buffs = null!;

    static BenchOnHitBuffSkill() => SkillKinds.Register<BenchOnHitBuffSkill, BenchOnHitBuffSkillData>();

    /// <summary>Makes sure the kind is registered before fights are built.</summary>
    public static void EnsureRegistered()
    {
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        var data = (BenchOnHitBuffSkillData)GetData()!;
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
        _trigger.SignalTriggered.Add((source, skill, target) => _buffs.ProcessBuffSkillData(source, target, skill));
    }
}
