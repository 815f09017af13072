namespace QuillMoor.Game;

/// <summary>What fight building reads of a weapon.</summary>
public interface IWeaponDataReadOnly
{
    string DefId { get; }

    WeaponDefData Definition { get; }

    /// <summary>The basic attack row, or null.</summary>
    SkillDefData? BasicAttack { get; }

    /// <summary>The special skill row, or null.</summary>
    SkillDefData? SpecialSkill { get; }

    IReadOnlyList<SkillDefData> PassiveSkills { get; }

    /// <summary>Energy its hero keeps in the expedition as a share of the special skill's cost; negative for none.</summary>
    double GetExpeditionRelativeEnergy();
}
