/*
 * Shows one weapon in a popup and offers the actions that fit how it was opened. Activation copies
 * the weapon, state and read-only flag from the open properties into fields, which the drawing
 * steps and click handlers then read. The buttons are settled in passes: the state picks a set,
 * the level cap may take merge away, and read-only hides all four, so the passes must keep that
 * order. While the popup is active, a level-up of the shown weapon repeats only the cap check.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// "WeaponDetail": one weapon with its name, icon, stats and maximum level, and the actions its opener allows.
/// Equipping and unequipping are only asked for (events the opening screen turns into commands).
/// </summary>
public sealed partial class WeaponDetailBehaviour : PopupBehaviour<WeaponDetailBehaviour.OpenProperties>
{
    [NotCopied] private WeaponData? _weaponData;
    [NotCopied] private State _state;
    [NotCopied] private bool _readOnly;

    public override PopupId PopupId => Popup.WeaponDetail;

    public WeaponIcon? WeaponIcon { get; set; }

    public Label? TitleText { get; set; }

    public Label? MaxLevelReachedText { get; set; }

    public Label? MaxLevelValueText { get; set; }

    public ButtonElement? UnequipButton { get; set; }

    public ButtonElement? EquipButton { get; set; }

    public ButtonElement? UpgradeButton { get; set; }

    public ButtonElement? SellButton { get; set; }

    public WeaponStatsWidget? Stats { get; set; }

    public WeaponSkillsWidget? Skills { get; set; }

    public WeaponData? WeaponData => _weaponData;

    protected override bool IsFromPrefab => true;

    /// <summary>Asks the opening screen to equip the weapon, then closes.</summary>
    public void OnEquipClicked()
    {
        if (_weaponData != null)
        {
            // Raised before closing, because the weapon field is cleared once deactivation
            // completes.
            EventAggregator?.Trigger(new OnEquipEvent(_weaponData));
        }

        DeactivateView(true);
    }

    public void OnUnequipClicked()
    {
        if (_weaponData != null)
        {
            EventAggregator?.Trigger(new OnUnequipEvent(_weaponData));
        }

        DeactivateView(true);
    }

    /// <summary>The merge popup opens over this one, which stays open below it.</summary>
    public void OnUpgradeClicked() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.WeaponUpgrade, new WeaponUpgradeBehaviour.OpenProperties { WeaponData = _weaponData });

    public void OnSellClicked()
    {
        DeactivateView(false);
        PresentationContext?.PopupModel.OpenPopup(Popup.WeaponSell, new WeaponSellBehaviour.OpenProperties { FromPrefab = true, WeaponData = _weaponData });
    }

    protected override void Init()
    {
        base.Init();
        _state = State.Equipped;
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

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Null properties fall back to no weapon, the Equipped state and not read-only, so no
        // value carries over from an earlier opening.
        _weaponData = properties?.WeaponData;
        _state = properties?.State ?? State.Equipped;
        _readOnly = properties?.ReadOnly ?? false;
        // DrawButtons and CheckMaxLevelReached dereference the weapon unchecked and rely on this
        // return.
        if (_weaponData == null)
        {
            return;
        }

        TitleText?.Text = Translate(_weaponData.GetName()) ?? _weaponData.GetName();
        WeaponIcon?.SetWeaponData(_weaponData, PopupId, false, false);
        // Comes after SetWeaponData, which can switch the equipped label on; the flag set here
        // then makes the icon's later RedrawEquipped calls return early.
        WeaponIcon?.HideEquipped();
        DrawButtons();
        Skills?.Draw(_weaponData, 0);
        Stats?.Draw(GearModels.Weapons(GameContext)?.GetWeaponStats(_weaponData, _weaponData.GetLevel()) ?? []);
        // Must follow DrawButtons, which would otherwise switch the merge button back on for a
        // weapon at its cap.
        CheckMaxLevelReached();
        if (_readOnly)
        {
            ShowButtons(false, false, false, false);
        }
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        _weaponData = null;
    }

    private void DrawButtons()
    {
        // Only the FromStorage case uses this: a worn weapon gets unequip and merge, an unworn one
        // merge and sell.
        var equipped = _weaponData!.IsEquipped;
        switch (_state)
        {
            case State.FromShard:
                ShowButtons(false, false, false, false);
                break;
            case State.FromStorage:
                ShowButtons(equip: false, unequip: equipped, merge: true, sell: !equipped);
                break;
            case State.Equipped:
                ShowButtons(equip: false, unequip: true, merge: true, sell: false);
                break;
            case State.Unequipped:
                ShowButtons(equip: true, unequip: false, merge: false, sell: false);
                break;
        }
    }

    private void CheckMaxLevelReached()
    {
        // The cap depends on the weapon's quality. With a cap of 10, level 9 keeps the merge
        // button and level 10 hides it; without a weapon model the cap is 0, which hides it from
        // level 0 up.
        var max = GearModels.Weapons(GameContext)?.MaxWeaponLevel(_weaponData!.WeaponQualityType) ?? 0;
        MaxLevelValueText?.Text = max.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_weaponData!.GetLevel() >= max)
        {
            UpgradeButton?.Owner.SetActive(false);
        }
    }

    /// <summary>
    /// Sets all four buttons on every call, so none keeps its visibility from an earlier opening.
    /// </summary>
    private void ShowButtons(bool equip, bool unequip, bool merge, bool sell)
    {
        EquipButton?.Owner.SetActive(equip);
        UnequipButton?.Owner.SetActive(unequip);
        UpgradeButton?.Owner.SetActive(merge);
        SellButton?.Owner.SetActive(sell);
    }

    private void OnWeaponLevelUped(WeaponModel.OnWeaponLevelUpedEvent e)
    {
        // Matching by InstId ignores level-ups of other weapons, and the null check covers events
        // arriving after the weapon was cleared.
        if (IsActive && _weaponData != null && e.WeaponData.InstId == _weaponData.InstId)
        {
            CheckMaxLevelReached();
        }
    }

    /// <summary>The player asked to equip the shown weapon.</summary>
    public sealed record OnEquipEvent(WeaponData WeaponData) : IEvent;

    /// <summary>The player asked to take the shown weapon off its hero.</summary>
    public sealed record OnUnequipEvent(WeaponData WeaponData) : IEvent;
}
