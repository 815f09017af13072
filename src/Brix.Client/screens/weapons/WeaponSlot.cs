using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>A reward or list cell: a weapon icon of its own with the amount ("1x") in its bottom corner.</summary>
public sealed class WeaponSlot : Behaviour, ITemplatedRewardSlot
{
    public const string Template = "WeaponSlot";

    [NotCopied] private long _amount;
    [NotCopied] private WeaponIcon? _weaponIcon;

    /// <summary>Where the slot's icon is placed.</summary>
    public SceneObject? Container { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject GameObject => Owner;

    public WeaponIcon? WeaponIcon => _weaponIcon;

    public Transform? IconTransform => _weaponIcon?.Icon?.Transform;

    public long Amount
    {
        get => _amount;
        set
        {
            _amount = value;
            DrawAmount();
        }
    }

    public void SetWeaponData(WeaponData? weaponData, long amount, PopupId popup, bool selected)
    {
        _amount = amount;
        if (_weaponIcon == null && Owner.Host.Templates.Instantiate(Weapons.WeaponIcon.Template, Container ?? Owner) is { } made)
        {
            made.Fill();
            _weaponIcon = made.GetComponent<WeaponIcon>();
        }

        _weaponIcon?.SetWeaponData(weaponData, popup, selected, false);
        DrawAmount();
    }

    /// <summary>A reward of weapons: an unstored weapon at the reward's level (at least 1), nothing granted.</summary>
    public void SetReward(Reward reward, PopupId parentPopup)
    {
        // A reward of a weapon the sheet does not hold is a definitions error.
        _ = DefinitionsModel?.WeaponsDefModel.GetDefinition(reward.TypeId, false, true) ?? throw new InvalidOperationException("no weapon " + reward.TypeId);
        SetWeaponData((GameContext as GameContext)?.WeaponModel.CreateNewWeaponData(reward.TypeId, Math.Max(1, reward.Level)), reward.Amount, parentPopup, false);
    }

    public void GreyScale(bool on) => _weaponIcon?.GreyScale(on);

    /// <summary>Bound to the slot's button: the click reads as one on the inner icon.</summary>
    public void OnClicked()
    {
        if (_weaponIcon != null)
        {
            EventAggregator?.Trigger(new WeaponIcon.OnClickedEvent(_weaponIcon.GetWeaponData(), _weaponIcon));
        }
    }

    public void ReturnToPool()
    {
        if (_weaponIcon?.Icon?.Owner.GetComponent<IconAnimator>() is { } animator)
        {
            animator.KillTweens();
            _weaponIcon.Icon.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        _weaponIcon?.ReturnToPool();
        _weaponIcon = null;
        Owner.Destroy();
    }

    private void DrawAmount()
    {
        if (AmountText == null)
        {
            return;
        }

        AmountText.Text = _weaponIcon is { IsEmpty: false } ? _amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "x" : string.Empty;
    }
}
