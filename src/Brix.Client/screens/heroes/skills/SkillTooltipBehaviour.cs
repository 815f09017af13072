/*
 * Popup that explains one skill, opened with the skill, its lock state and whether it is a weapon
 * skill. OnActivateStarted copies these properties into fields, and Localize writes the texts from
 * the fields alone, so the texts can be written again without the properties. The picture is set
 * only on opening, as it does not depend on the language.
 */
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The tooltip of any skill: name, description, the energy of weapon skills and the level that unlocks it.</summary>
public sealed class SkillTooltipBehaviour : PopupBehaviour<SkillTooltipBehaviour.OpenProperties>
{
    [NotCopied] private SkillDefData? _skillDefinition;
    [NotCopied] private bool _locked;
    [NotCopied] private bool _isWeaponSkill;

    public Label? NameText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? UnlockText { get; set; }

    public Label? EnergyValueText { get; set; }

    public SceneObject? EnergyPanel { get; set; }

    public Image? IconImage { get; set; }

    public SceneObject? LockedPanel { get; set; }

    public SimpleAssetModel? Assets { get; set; }

    public override PopupId PopupId => Popup.WeaponSkillTooltip;

    protected override bool IsFromPrefab => true;

    /// <summary>The tooltip always closes at once.</summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // The fields must be set before Localize runs below, since it reads all three. Without
        // properties the skill is null and both flags are false.
        _skillDefinition = properties?.SkillDefinition;
        _locked = properties?.Locked ?? false;
        _isWeaponSkill = properties?.IsWeaponSkill ?? false;
        // Set on each opening in both directions, so a panel shown for a weapon skill does not
        // stay visible for a hero skill.
        EnergyPanel?.SetActive(_isWeaponSkill);
        EnergyValueText?.Text = "100";
        Localize();
        if (_skillDefinition != null)
        {
            IconImage?.Sprite = Assets?.GetSprite(_skillDefinition.icon);
        }
    }

    protected override void Localize()
    {
        base.Localize();
        // Without a skill there is nothing to write, so the labels and the locked panel stay as
        // they are.
        if (_skillDefinition is not { } skill)
        {
            return;
        }

        NameText?.Text = SkillTexts.Name(this, skill);
        DescriptionText?.Text = SkillTexts.Tooltip(this, skill);
        LockedPanel?.SetActive(_locked);
        if (_locked)
        {
            // Both texts take the required level; weapon skills only use a different text code.
            // While the skill is unlocked the label is left untouched, so it may still hold an
            // earlier text.
            UnlockText?.Text = Translate(_isWeaponSkill ? "ADS038" : "ADS039", skill.level_required) ?? string.Empty;
        }
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public SkillDefData? SkillDefinition { get; set; }

        public bool Locked { get; set; }

        public bool IsWeaponSkill { get; set; }

        /// <summary>An icon on a screen that sorts above the popup stack (a reveal) gives its depth, so the tooltip shows over it.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
