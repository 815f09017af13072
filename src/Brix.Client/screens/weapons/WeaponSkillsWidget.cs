using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;

namespace Brix.Client.Screens.Weapons;

/// <summary>A weapon's special skill: its icon, locked while the weapon is below the skill's level; a tap opens the skill's tooltip.</summary>
public sealed class WeaponSkillsWidget : Behaviour
{
    public SkillIconBehaviour[] Skills { get; set; } = [];

    public GearSprites? Sprites { get; set; }

    /// <summary>The first icon takes the weapon's special skill (none leaves it empty and unlocked); the others stay as they are.</summary>
    public void Draw(QuillMoor.Game.WeaponData weaponData, float parentCameraDepth)
    {
        if (Skills.Length == 0)
        {
            return;
        }

        Owner.SetActive(true);
        var skill = weaponData.SpecialSkill;
        var icon = Skills[0];
        icon.SetData(skill, true, skill != null && weaponData.GetLevel() < skill.level_required, null, parentCameraDepth);
        if (skill is { icon.Length: > 0 } && icon.IconImage != null)
        {
            // The weapon screens hold no asset model: the skill atlas is read directly.
            icon.IconImage.Sprite = Sprites?.Skill(skill.icon);
        }
    }

    /// <summary>No weapon: every icon is emptied.</summary>
    public void Hide()
    {
        foreach (var icon in Skills)
        {
            icon.SetData(null, true, false, null, 0);
        }

        // An empty frame would read as a missing picture: without a weapon the widget goes.
        Owner.SetActive(false);
    }
}
