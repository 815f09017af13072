/*
 * Shows one weapon with its stats and the rewards its sale would give, and issues the sale.
 * Opening stores the weapon and works out the rewards once; the reward list and the currency
 * display both read that stored list. The sell button sends a command with the weapon's instance
 * id, then closes the popup.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>"WeaponSell": what selling the weapon gives, and the sale itself (no further confirmation).</summary>
public sealed class WeaponSellBehaviour : PopupBehaviour<WeaponSellBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private WeaponData? _weaponData;
    [NotCopied] private List<Reward> _rewards = [];

    public override PopupId PopupId => Popup.WeaponSell;

    /// <summary>Where the reward slots are placed.</summary>
    public RewardListBehaviour? RewardsList { get; set; }

    public WeaponIcon? WeaponIcon { get; set; }

    public WeaponStatsWidget? Stats { get; set; }

    public IReadOnlyList<Reward> Rewards => _rewards;

    protected override bool IsFromPrefab => true;

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromRewards(this, _rewards);

    public void OnSellClicked()
    {
        if (_weaponData != null)
        {
            AddCommand(new SellWeaponCommandInputData { WeaponInstId = _weaponData.InstId });
        }

        // Closes even when there was no weapon and so no command.
        DeactivateView(true);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _weaponData = properties?.WeaponData;
        WeaponIcon?.SetWeaponData(_weaponData, PopupId, false, false);
        // Without a weapon or a game context the list is empty, never null, so the drawing and
        // ReDrawCurrencies need no check.
        _rewards = _weaponData != null && GameContext != null ? _weaponData.GetSellRewards(GameContext.RewardsModelReadOnly) : [];
        RewardsList?.Draw(_rewards, 1);
        Stats?.Draw(_weaponData == null ? [] : GearModels.Weapons(GameContext)?.GetWeaponStats(_weaponData, _weaponData.GetLevel()) ?? []);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public WeaponData? WeaponData { get; set; }
    }
}
