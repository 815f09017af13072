using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>What fight building reads of a hero.</summary>
public interface IHeroDataReadOnly
{
    int InstId { get; }

    string DefId { get; }

    /// <summary>The equipped weapon, or null for the default weapon.</summary>
    IWeaponDataReadOnly? WeaponData { get; }

    IReadOnlyList<SkillDefData> Skills { get; }

    IReadOnlyList<SkillDefData> LeaderSkills { get; }

    string ElementString { get; }

    bool IsBoss { get; }

    string GetDefaultWeaponId();

    string GetProfessionId();

    HeroDefData GetDefinition();

    int GetLevel();

    int GetStars();

    /// <summary>The hero's derived value of a stat.</summary>
    double GetStatValue(StatName stat);

    /// <summary>Hit points kept in the expedition as a share of the maximum; negative for none.</summary>
    double GetExpeditionRelativeHp();
}
