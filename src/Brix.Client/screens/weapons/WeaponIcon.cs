using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The one picture of a weapon every screen uses: picture, level, profession, quality frame and fill, equipped
/// label and badge, with the selected and used states of the merge popup played by its animator. A click is
/// broadcast with the icon, whose parent popup tells listeners whether it is meant for them.
/// </summary>
public sealed class WeaponIcon : Behaviour, IRewardIcon
{
    public const string Template = "WeaponIcon";
    public const string DefaultFrame = "WeaponIconFrameCommon";
    public const string DefaultFill = "WeaponIconBackgroundCommon";

    [NotCopied] private WeaponData? _weaponData;
    [NotCopied] private bool _hideEquipped;
    [NotCopied] private bool _selected;
    [NotCopied] private bool _used;
    [NotCopied] private bool _destroyed;
    [NotCopied] private WeaponIconAnimator? _animator;

    public SceneObject? SelectedImage { get; set; }

    public Label? Level { get; set; }

    public Label? Equipped { get; set; }

    /// <summary>The tag holding <see cref="Equipped"/>, shown only for a worn weapon.</summary>
    public SceneObject? EquippedPanel { get; set; }

    public Image? Icon { get; set; }

    public Image? ProfessionIcon { get; set; }

    public Image? FrameImage { get; set; }

    public Image? FillImage { get; set; }

    public GrayScaleBehaviour? GrayScaleBehaviour { get; set; }

    public Image? NotificationIcon { get; set; }

    public GearSprites? Sprites { get; set; }

    [field: NotCopied]
    public PopupId ParentPopup { get; set; } = Popup.None;

    public SceneObject GameObject => Owner;

    public WeaponIconAnimator? Animator => _animator;

    public bool Used => _used;

    public bool Selected => _selected;

    /// <summary>No weapon, or one without a row.</summary>
    public bool IsEmpty => _weaponData == null || string.IsNullOrEmpty(_weaponData.DefId) || _weaponData.def_id == 0;

    public WeaponData? GetWeaponData() => _weaponData;

    public int GetWeaponInstId() => IsEmpty ? 0 : _weaponData!.InstId;

    /// <summary>Shows a weapon; a used one shows only the used mark and leaves the rest as it was.</summary>
    public void SetWeaponData(WeaponData? weaponData, PopupId parentPopup, bool selected = false, bool used = false)
    {
        _selected = selected;
        _weaponData = weaponData;
        ParentPopup = parentPopup;
        HideNotification();
        _used = used;
        if (used)
        {
            SetUsed(true);
            return;
        }

        _animator?.SetUnUsed();
        if (selected)
        {
            SetSelected(true);
        }
        else
        {
            SetUnselected(true);
        }

        RedrawEquipped();
        var frame = DefaultFrame;
        var fill = DefaultFill;
        if (IsEmpty)
        {
            Level?.Text = string.Empty;
            SetSprite(Icon, null);
            SetSprite(ProfessionIcon, null);
        }
        else
        {
            var weapon = _weaponData!;
            Level?.Text = Translate("ADS036") + weapon.GetLevel();
            var profession = DefinitionsModel?.ProfessionsDefModel.GetDefinition(weapon.GetWeaponProfession().ToString(), false, true);
            SetSprite(ProfessionIcon, profession == null ? null : Sprites?.Profession(profession.icon_asset));
            Icon?.Owner.SetActive(false);
            RequestSprite(weapon.GetIcon());
            var quality = DefinitionsModel?.WeaponQualitiesDefModel.GetDefinition(weapon.WeaponQualityType.ToString(), false, false);
            if (quality == null)
            {
                Log.Warning("No weapon quality row for " + weapon.WeaponQualityType);
            }
            else
            {
                frame = string.IsNullOrEmpty(quality.frame_asset) ? frame : quality.frame_asset;
                fill = string.IsNullOrEmpty(quality.fill_asset) ? fill : quality.fill_asset;
            }
        }

        FrameImage?.Sprite = Sprites?.Frame(frame);
        FillImage?.Sprite = Sprites?.Frame(fill);
    }

    /// <summary>Hides the equipped label for the icon's whole life.</summary>
    public void HideEquipped()
    {
        _hideEquipped = true;
        Equipped?.Owner.SetActive(false);
        EquippedPanel?.SetActive(false);
    }

    public void SetSelected(bool immediately)
    {
        _selected = true;
        if (immediately)
        {
            _animator?.SetSelected();
        }
        else
        {
            _animator?.PlaySelect();
        }
    }

    public void SetUnselected(bool immediately)
    {
        _selected = false;
        if (immediately)
        {
            _animator?.SetUnSelected();
        }
        else
        {
            _animator?.PlayUnSelect();
        }
    }

    public void SetUsed(bool immediately)
    {
        _used = true;
        if (immediately)
        {
            _animator?.SetUsed();
        }
        else
        {
            _animator?.PlayUse();
        }
    }

    /// <summary>The equipped label of a shown weapon; an empty icon keeps the label as it was.</summary>
    public void RedrawEquipped()
    {
        if (IsEmpty || _hideEquipped || Equipped == null)
        {
            return;
        }

        Equipped.Owner.SetActive(true);
        Equipped.Text = _weaponData!.IsEquipped ? Translate("BLD031") ?? string.Empty : string.Empty;
        EquippedPanel?.SetActive(_weaponData.IsEquipped);
    }

    public void ShowNotification() => NotificationIcon?.Owner.SetActive(true);

    public void HideNotification() => NotificationIcon?.Owner.SetActive(false);

    public void GreyScale(bool on) => GrayScaleBehaviour?.GreyScale(on);

    /// <summary>Back to the normal, unselected look and ungreyed, then away.</summary>
    public void ReturnToPool()
    {
        _animator?.Reset();
        GreyScale(false);
        Owner.Destroy();
    }

    /// <summary>Raised by the icon's button.</summary>
    public void OnClicked() => EventAggregator?.Trigger(new OnClickedEvent(_weaponData, this));

    protected override void Init()
    {
        base.Init();
        _animator = Owner.GetComponent<WeaponIconAnimator>();
        SetUnselected(true);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
        EventAggregatorGame?.Register<WeaponModel.OnWeaponEquipEvent>(OnWeaponEquip);
        EventAggregatorGame?.Register<WeaponModel.OnWeaponUnEquipEvent>(OnWeaponUnEquip);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
        EventAggregatorGame?.Unregister<WeaponModel.OnWeaponEquipEvent>(OnWeaponEquip);
        EventAggregatorGame?.Unregister<WeaponModel.OnWeaponUnEquipEvent>(OnWeaponUnEquip);
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        _destroyed = true;
    }

    /// <summary>The picture arrives a frame after it is asked for, as sprites do from the asset model.</summary>
    private void RequestSprite(string id) => LocalNextFrameTask(() => OnSpriteReady(id, Sprites?.Weapon(id)));

    /// <summary>A late answer for a weapon the icon no longer shows is ignored.</summary>
    internal void OnSpriteReady(string id, Sprite? sprite)
    {
        if (_destroyed || IsEmpty || id != _weaponData!.GetIcon() || Icon == null)
        {
            return;
        }

        Icon.Sprite = sprite;
        Icon.Owner.SetActive(true);
    }

    private void OnWeaponLevelUped(WeaponModel.OnWeaponLevelUpedEvent e)
    {
        if (!IsEmpty && e.WeaponData.InstId == _weaponData!.InstId)
        {
            SetWeaponData(e.WeaponData, Popup.None, _selected, false);
        }
    }

    private void OnWeaponEquip(WeaponModel.OnWeaponEquipEvent e) => RedrawIfShown(e.WeaponData);

    private void OnWeaponUnEquip(WeaponModel.OnWeaponUnEquipEvent e) => RedrawIfShown(e.WeaponData);

    private void RedrawIfShown(WeaponData weapon)
    {
        if (!IsEmpty && weapon.InstId == _weaponData!.InstId)
        {
            RedrawEquipped();
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            image.Owner.SetActive(sprite != null);
        }
    }

    /// <summary>A weapon icon was clicked; the icon's parent popup says which screen it belongs to.</summary>
    public sealed record OnClickedEvent(WeaponData? WeaponData, WeaponIcon WeaponIcon) : IEvent;
}
