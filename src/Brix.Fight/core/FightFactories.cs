using System.Globalization;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// The pools one owner's fights borrow from (the presentation, one calculation request, the balancing tool).
/// Every pool locks, so fights on several threads may share one set.
/// </summary>
public sealed class FightFactories
{
    public BuffFactory BuffFactory { get; } = new();

    public BuffDataFactory BuffDataFactory { get; } = new();

    public ProjectileFactory ProjectileFactory { get; } = new();

    public SkillFactory SkillFactory { get; } = new();

    public DamageParametersFactory DamageParametersFactory { get; } = new();

    public DamageResultFactory DamageResultFactory { get; } = new();

    public HealingParametersFactory HealingParametersFactory { get; } = new();

    public HealingResultFactory HealingResultFactory { get; } = new();

    public UnitFactory UnitFactory { get; } = new();

    /// <summary>When set, told of every nearest-enemy choice taken from a team's kept outermost candidates (unit, choice); tests compare it with a fresh walk.</summary>
    internal Action<Unit, Unit>? NearestChoiceAudit { get; set; }

    /// <summary>
    /// When set, told of every AI step that goes straight to a skill's target choice on its kept checks (the unit,
    /// the skill choosing, whether the choice is the nearest enemy's directly); tests check them.
    /// </summary>
    internal Action<Unit, ISkill, bool>? KeptCheckAudit { get; set; }

    /// <summary>When set, told at the end of every fight step; tests compare fights step by step.</summary>
    internal Action<Fight>? StepAudit { get; set; }

    /// <summary>Every AI step makes all its checks (tests compare fights with and without the kept ones).</summary>
    internal bool KeptChecksOff { get; set; }

    /// <summary>Empties every pool; objects handed out before stay valid and come back normally.</summary>
    public void ClearCache()
    {
        BuffFactory.ClearCache();
        BuffDataFactory.ClearCache();
        ProjectileFactory.ClearCache();
        SkillFactory.ClearCache();
        DamageParametersFactory.ClearCache();
        HealingParametersFactory.ClearCache();
        DamageResultFactory.ClearCache();
        HealingResultFactory.ClearCache();
        UnitFactory.ClearCache();
    }

    /// <summary>A multi-line diagnostic text of every pool's free and handed-out counts.</summary>
    public string Log()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("Fight Factories: ").Append('\n');
        sb.AppendFormat(c, "    BuffFactory:{0}/{1} {2}, ", BuffFactory.GetTotalCount(), BuffFactory.GetDiff(), BuffFactory.GetOutOfPoolIds()).Append('\n');
        sb.AppendFormat(c, "    BuffDataFactory:{0}, ", BuffDataFactory.GetTotalCount()).Append('\n');
        sb.AppendFormat(c, "    ProjectileFactory:{0}/{1}, ", ProjectileFactory.GetTotalCount(), ProjectileFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    SkillFactory:{0}/{1}, ", SkillFactory.GetTotalCount(), SkillFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    DamageParametersFactory:{0}/{1}, ", DamageParametersFactory.GetTotalCount(), DamageParametersFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    HealingParametersFactory:{0}/{1}, ", HealingParametersFactory.GetTotalCount(), HealingParametersFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    DamageResultFactory:{0}/{1}, ", DamageResultFactory.GetTotalCount(), DamageResultFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    HealingResultFactory:{0}/{1}, ", HealingResultFactory.GetTotalCount(), HealingResultFactory.GetDiff()).Append('\n');
        sb.AppendFormat(c, "    UnitFactory:{0}/{1}, ", UnitFactory.GetTotalCount(), UnitFactory.GetDiff());
        return sb.ToString();
    }
}
