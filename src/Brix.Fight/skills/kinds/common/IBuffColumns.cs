namespace QuillMoor.FightCore;

/// <summary>The buff parameter columns of a Skills row: comma lists whose i-th entries describe the i-th buff.</summary>
public interface IBuffColumns
{
    string BuffDistribution { get; }

    string BuffId { get; }

    string BuffValue { get; }

    string BuffDuration { get; }

    string Additive { get; }

    string BuffValueIsPercentage { get; }

    string Chance { get; }

    string BuffTarget { get; }

    string BuffTargetModifier { get; }

    string BuffTargeting { get; }

    string BuffValueSource { get; }

    string BuffValueStat { get; }

    string BuffStatSource { get; }

    /// <summary>The entries built by the row's Parse.</summary>
    BuffSkillData[] BuffSkillDatas { get; }
}
