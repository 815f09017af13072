/*
 * Shows an item beside its next upgrade, with stats and price, and sends the upgrade command.
 * Activation looks up the next definition first, and the price and the right-hand preview both
 * follow from it. When there is no next definition, the price list and preview stats are empty.
 * The hero passed on opening decides which command the click sends.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// "ItemUpgrade": one item becomes the item of its type one level higher for the upgrade price; an item a hero
/// wears is upgraded on the hero.
/// </summary>
public sealed class ItemUpgradeBehaviour : PopupBehaviour<ItemUpgradeBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private ItemData? _itemData;
    [NotCopied] private IHeroDataReadOnly? _heroData;
    [NotCopied] private ItemDefData? _nextItemData;
    [NotCopied] private List<Price> _upgradePrice = [];

    public override PopupId PopupId => Popup.ItemUpgrade;

    public ItemIcon? Item1Icon { get; set; }

    public ItemIcon? Item2Icon { get; set; }

    public Label? Title1Text { get; set; }

    public Label? Title2Text { get; set; }

    public PriceButtonElement? PriceButton { get; set; }

    public WeaponStatsWidget? Stats1 { get; set; }

    public WeaponStatsWidget? Stats2 { get; set; }

    public IReadOnlyList<Price> UpgradePrice => _upgradePrice;

    public ItemDefData? NextItem => _nextItemData;

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, _upgradePrice);

    public void OnUpgradeClicked()
    {
        // Without an item the click does nothing, and the popup stays open.
        if (_itemData is not { IsEmpty: false })
        {
            return;
        }

        // With a hero set, the command also carries the hero's instance id, so the upgrade applies
        // to the item that hero wears; otherwise only the item's definition id is sent.
        if (_heroData != null)
        {
            AddCommand(new HeroUpgradeItemCommandInputData { ItemDefId = _itemData.def_id, HeroInstId = _heroData.InstId });
        }
        else
        {
            AddCommand(new UpgradeItemCommandInputData { ItemDefId = _itemData.def_id });
        }

        DeactivateView(true);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _itemData = properties?.ItemData;
        _heroData = properties?.HeroData;
        var items = GearModels.Items(GameContext);
        // Null when there is no item, no item model or no further upgrade. A non-null result
        // therefore proves that both the item and the model exist, which the null-forgiving uses
        // below rely on.
        _nextItemData = _itemData is { IsEmpty: false } && items != null ? items.GetNextUpgrade(_itemData.def_id) : null;
        _upgradePrice = _nextItemData != null ? items!.GetUpgradePrice(_itemData!.def_id, _nextItemData.def_id) : [];
        Title1Text?.Text = ItemDetailBehaviour.Title(this, _itemData?.Definition);
        Item1Icon?.SetItemData(_itemData, PopupId);
        Stats1?.Draw(_itemData?.Stats ?? []);
        Title2Text?.Text = ItemDetailBehaviour.Title(this, _nextItemData);
        // A single-unit stack made only to feed the right-hand icon and stats; showing the preview
        // does not give the player the item.
        var preview = _nextItemData != null ? items!.CreateNewItemData(_nextItemData.def_id, 1, true) : null;
        Item2Icon?.SetItemData(preview, PopupId);
        Stats2?.Draw(preview?.Stats ?? []);
        PriceButton?.DrawPrice(_upgradePrice, false);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public ItemData? ItemData { get; set; }

        public IHeroDataReadOnly? HeroData { get; set; }
    }
}
