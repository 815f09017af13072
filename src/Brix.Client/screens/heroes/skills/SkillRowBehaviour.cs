/*
 * Fills one row from a skill and passes the same data to its icon, which handles the picture, the
 * lock and the click. The widget that owns the rows calls SetSkillData or Hide on every draw, so a
 * hidden row can be filled again.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>One skill as a row: its icon and its name.</summary>
public sealed class SkillRowBehaviour : Behaviour
{
    public Label? DescriptionText { get; set; }

    public Label? UnlockText { get; set; }

    public SkillIconBehaviour? SkillIcon { get; set; }

    public void SetSkillData(SkillDefData skill, bool isWeaponSkill, bool locked, SimpleAssetModel? assets, float parentCameraDepth)
    {
        SkillIcon?.SetData(skill, isWeaponSkill, locked, assets, parentCameraDepth);
        DescriptionText?.Text = TranslateName(skill.name);
        // A locked row tells the level that unlocks the skill; an unlocked one shows the filled
        // tooltip in the same label.
        UnlockText?.Text = locked ? Translate("ADS039", skill.level_required) ?? string.Empty : SkillTexts.Tooltip(this, skill);
        Owner.SetActive(true);
    }

    public void Hide()
    {
        // Null data makes the icon forget its skill and stop waiting for a sprite. SetData also
        // activates the icon's object, but the row itself is switched off below.
        SkillIcon?.SetData(null, false, false, null, 0);
        DescriptionText?.Text = string.Empty;
        Owner.SetActive(false);
    }
}
