using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>A development aid on a unit view: the stats of the first assigned unit's basic attack, or of its special skill.</summary>
public sealed class UnitViewSkillStats : Component
{
    private UnitView? _unitView;
    private Stats? _stats;

    /// <summary>Follow the special skill instead of the basic attack.</summary>
    public bool IsSpecialSkill { get; set; }

    public bool HasUnit { get; private set; }

    public List<StatPair> StatsVisual { get; private set; } = new();

    public Dictionary<StatName, StatPair> StatMap { get; private set; } = new();

    protected override void OnStart()
    {
        _unitView = Owner.GetComponent<UnitView>();
        _unitView?.OnUnitAssigned.AddOnce(OnAssigned);
    }

    protected override void OnUpdate()
    {
        if (!HasUnit || _stats == null)
        {
            return;
        }

        foreach (var (name, pair) in StatMap)
        {
            pair.Value = _stats.GetValue(name);
        }
    }

    private void OnAssigned()
    {
        HasUnit = true;
        var manager = _unitView?.Unit?.SkillManager;
        if (IsSpecialSkill ? manager?.HasSkill<ISpecialSkill>() != true : manager?.HasSkill<IBasicAttackSkill>() != true)
        {
            HasUnit = false;
            return;
        }

        _stats = IsSpecialSkill ? ((Skill)manager!.GetSkill<ISpecialSkill>()).Stats : ((Skill)manager!.GetSkill<IBasicAttackSkill>()).Stats;
        (StatsVisual, StatMap) = StatLists.Build();
        _unitView!.OnUnitUnassigned.AddOnce(() => HasUnit = false);
    }
}
