/*
 * Runs the popup that sells part or all of one item stack. Activation loads the stack and the sell
 * rewards of a single unit, limits the amount field to the stack size and starts it at the full
 * stack. Each change of the field rebuilds the reward total from the unit rewards. The sell click
 * sends a command with the field's current amount and then closes the popup.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>"ItemSell": sells a chosen amount (1 to the whole stack) of one item for its sell reward.</summary>
public sealed class ItemSellBehaviour : PopupBehaviour<ItemSellBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private ItemData? _itemData;
    [NotCopied] private List<Reward> _unitRewards = [];
    [NotCopied] private List<Reward> _rewards = [];

    public override PopupId PopupId => Popup.ItemSell;

    /// <summary>Where the reward slots are placed.</summary>
    public RewardListBehaviour? RewardsList { get; set; }

    public ItemSlot? ItemSlot { get; set; }

    public InputFieldElement? AmountInputField { get; set; }

    public Label? TitleText { get; set; }

    /// <summary>The rewards of the chosen amount.</summary>
    public IReadOnlyList<Reward> Rewards => _rewards;

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromRewards(this, _unitRewards);

    public void OnSellClicked()
    {
        if (_itemData is { IsEmpty: false } && AmountInputField != null)
        {
            AddCommand(new SellItemCommandInputData { ItemDefId = _itemData.def_id, Amount = AmountInputField.GetLongValue() });
        }

        // Closes the popup even when there was no item or amount field and so no command was sent.
        DeactivateView(true);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        AmountInputField?.ValueChangedDelegateEvent += OnValueChanged;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        AmountInputField?.ValueChangedDelegateEvent -= OnValueChanged;
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _itemData = properties?.ItemData;
        ItemSlot?.SetItemData(_itemData, PopupId);
        TitleText?.Text = ItemDetailBehaviour.Title(this, _itemData?.Definition);
        _unitRewards = _itemData != null && GameContext != null ? _itemData.GetSellRewards(GameContext.RewardsModelReadOnly) : [];
        // A missing or zero stack still gives 1, so the field's maximum never drops below its
        // minimum.
        var amount = Math.Max(1, _itemData?.GetAmount() ?? 1);
        AmountInputField?.SetMinValue(1);
        AmountInputField?.SetMaxValue(amount);
        AmountInputField?.SetLongValue(amount);
        DrawRewards();
    }

    private void DrawRewards()
    {
        var times = AmountInputField?.GetLongValue() ?? 1;
        // Scales copies, so the unit rewards stay per unit and repeated edits do not compound: 25
        // per unit with 4 chosen gives 100, and changing to 2 gives 50. A product too large for
        // the amount's type throws instead of wrapping.
        _rewards = _unitRewards.Select(r => r with { Amount = checked(r.Amount * times) }).ToList();
        // The list takes the unit rewards and the multiplier separately; passing the scaled
        // rewards here as well would count the amount twice.
        RewardsList?.Draw(_unitRewards, times);
    }

    private void OnValueChanged() => DrawRewards();

    public sealed class OpenProperties : ScreenProperties
    {
        public ItemData? ItemData { get; set; }
    }
}
