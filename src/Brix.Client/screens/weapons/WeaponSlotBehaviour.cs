using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The weapon slot of a hero's equipment: the hero's weapon with its level, or an empty slot with the hero's
/// profession and a plus; a badge says a better unworn weapon is owned. A click opens the weapon's detail, or the
/// list of weapons the hero could carry (the empty-storage popup when there is none).
/// </summary>
public sealed class WeaponSlotBehaviour : Behaviour
{
    public const string EmptyFrame = "ItemSlotEmpty";

    [NotCopied] private WeaponData? _weaponData;
    [NotCopied] private IHeroDataReadOnly? _heroData;

    public Image? Icon { get; set; }

    public Image? NotificationIcon { get; set; }

    public Image? ProfessionIcon { get; set; }

    public Image? FrameImage { get; set; }

    public Image? FillImage { get; set; }

    public SceneObject? LevelPanel { get; set; }

    public Label? LevelText { get; set; }

    public SceneObject? PlusImage { get; set; }

    public GearSprites? Sprites { get; set; }

    public WeaponData? WeaponData => _weaponData;

    /// <summary>Shows the hero's weapon (null for none), replaying the picture's shrink-and-grow pop.</summary>
    public void SetWeapon(WeaponData? weaponData, IHeroDataReadOnly heroData)
    {
        if (Icon != null)
        {
            var icon = Icon.Transform;
            icon.KillTweens();
            icon.ScaleTo(Vector3.Zero, 0.2f);
            icon.ScaleTo(Vector3.One, 0.3f).SetDelay(0.2f);
        }

        _weaponData = weaponData is { IsEmpty: false } ? weaponData : null;
        _heroData = heroData;
        if (_weaponData != null)
        {
            Draw();
            LevelPanel?.SetActive(true);
            LevelText?.Text = Translate("ADS036") + _weaponData.GetLevel();
        }
        else
        {
            Hide();
        }

        var quality = _weaponData == null ? null : DefinitionsModel?.WeaponQualitiesDefModel.GetDefinition(_weaponData.WeaponQualityType.ToString(), false, false);
        if (_weaponData != null && quality == null)
        {
            Log.Warning("No weapon quality row for " + _weaponData.WeaponQualityType);
        }

        FrameImage?.Sprite = Sprites?.Frame(string.IsNullOrEmpty(quality?.frame_asset) ? EmptyFrame : quality.frame_asset);
        FillImage?.Sprite = Sprites?.Frame(string.IsNullOrEmpty(quality?.fill_asset) ? WeaponIcon.DefaultFill : quality.fill_asset);
        var better = GearModels.Weapons(GameContext)?.GetBestOfBetterWeapons(WeaponType(heroData), _weaponData);
        NotificationIcon?.Owner.SetActive(better != null);
    }

    /// <summary>A weapon: its picture at native size, no profession symbol or plus.</summary>
    public void Draw()
    {
        ProfessionIcon?.Owner.SetActive(false);
        PlusImage?.SetActive(false);
        if (Icon != null && _weaponData != null)
        {
            Icon.Owner.SetActive(true);
            Icon.Sprite = Sprites?.Weapon(_weaponData.GetIcon());
            Icon.SetNativeSize();
        }
    }

    /// <summary>No weapon: the hero's profession symbol and the plus.</summary>
    public void Hide()
    {
        Icon?.Owner.SetActive(false);
        if (ProfessionIcon != null && _heroData != null)
        {
            var row = DefinitionsModel?.ProfessionsDefModel.GetDefinition(_heroData.GetProfessionId(), false, true)
                ?? throw new InvalidOperationException("No profession row " + _heroData.GetProfessionId());
            ProfessionIcon.Sprite = Sprites?.Profession(row.icon_asset);
            ProfessionIcon.Owner.SetActive(true);
        }

        PlusImage?.SetActive(true);
        LevelPanel?.SetActive(false);
    }

    /// <summary>Bound to the slot's button.</summary>
    public void OnClicked()
    {
        var popups = PresentationContext?.PopupModel;
        if (popups == null || _heroData == null)
        {
            return;
        }

        if (_weaponData != null)
        {
            popups.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties
            {
                FromPrefab = true,
                WeaponData = _weaponData,
                State = WeaponDetailBehaviour.State.Equipped,
            });
            return;
        }

        var weapons = GearModels.Weapons(GameContext)?.GetWeapons(WeaponType(_heroData)) ?? [];
        if (weapons.Count == 0)
        {
            // The empty-storage popup is the heroes' screens'; a host without them has nothing to open.
            if (Owner.Host.Templates.Contains(Popup.StorageEmpty.Id + "Popup"))
            {
                popups.OpenPopup(Popup.StorageEmpty, new Heroes.StorageEmptyBehaviour.OpenProperties { FromPrefab = true, ProfessionId = _heroData.GetProfessionId() });
            }
            return;
        }

        popups.OpenPopup(Popup.WeaponList, new WeaponListBehaviour.OpenProperties { FromPrefab = true, Weapons = weapons });
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<WeaponModel.OnWeaponLevelUpedEvent>(OnWeaponLevelUped);
    }

    /// <summary>The kind of weapon the hero carries, from its profession.</summary>
    public static ProfessionType WeaponType(IHeroDataReadOnly hero) =>
        Enum.TryParse<ProfessionType>(hero.GetProfessionId(), out var profession) ? profession
        : throw new InvalidOperationException("Unknown profession " + hero.GetProfessionId());

    private void OnWeaponLevelUped(WeaponModel.OnWeaponLevelUpedEvent e)
    {
        if (_weaponData != null && e.WeaponData.InstId == _weaponData.InstId)
        {
            LevelText?.Text = Translate("ADS036") + e.WeaponData.GetLevel();
        }
    }
}
