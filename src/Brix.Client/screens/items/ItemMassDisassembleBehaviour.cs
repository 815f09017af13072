using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Weapons;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// "ItemMassDisassemble": every stack of one type from level 1 up to a chosen level goes back into currency,
/// one "item:disassemble" per stack; the count and the total reward follow the chosen level.
/// </summary>
public sealed class ItemMassDisassembleBehaviour : PopupBehaviour<ItemMassDisassembleBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private List<ItemData> _itemsData = [];
    [NotCopied] private List<Reward> _unitRewards = [];
    [NotCopied] private List<Reward> _rewards = [];
    [NotCopied] private ItemType _itemType;

    public override PopupId PopupId => Popup.ItemMassDisassemble;

    /// <summary>Where the reward slots are placed.</summary>
    public RewardListBehaviour? RewardsList { get; set; }

    public ItemSlot? ItemSlot { get; set; }

    public Image? ItemIcon { get; set; }

    public InputFieldElement? AmountInputField { get; set; }

    public Label? TitleText { get; set; }

    public TextButtonElement? DisassembleButton { get; set; }

    public GearSprites? Sprites { get; set; }

    /// <summary>The total reward of the chosen range.</summary>
    public IReadOnlyList<Reward> Rewards => _rewards;

    public long TotalAmount { get; private set; }

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromRewards(this, _unitRewards);

    /// <summary>Disassembles every stack of the range whole; nothing happens (and the popup stays) without one.</summary>
    public void OnDisassembleClicked()
    {
        var n = AmountInputField?.GetLongValue() ?? 0;
        var sent = 0;
        var rewards = new List<Reward>();
        City.NewLootModel.AroundGrant(
            PresentationContext,
            () =>
            {
                foreach (var item in _itemsData)
                {
                    if (item.GetAmount() < 1 || item.GetLevel() > n)
                    {
                        continue;
                    }

                    Add(rewards, Items?.GetDisassembleRewards(item.def_id, item.GetAmount()) ?? []);
                    AddCommand(new DisassembleItemCommandInputData { ItemDefId = item.def_id, Amount = item.GetAmount() });
                    EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.DissasembleItem });
                    sent++;
                }
            },
            () =>
            {
                if (rewards.Count > 0)
                {
                    Blacksmith.BlacksmithDetailBehaviour.ShowRewardPopup(this, rewards[0]);
                }
            });

        if (sent == 0)
        {
            return;
        }

        DeactivateView(true);
        EventAggregator?.Trigger(new MassDisassembleEvent());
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
        _itemsData = properties?.ItemsData ?? [];
        _itemType = properties?.ItemType ?? ItemType.None;
        if (_itemType != ItemType.None && ItemIcon != null)
        {
            ItemIcon.Sprite = Sprites?.Item(new SpriteSourceData("items", _itemType + "Icon"));
        }

        _unitRewards = _itemsData.Count == 0 ? [] : Items?.GetDisassembleRewards(_itemsData[0].def_id, 1) ?? [];
        if (_unitRewards.Count > 0)
        {
            _unitRewards[0] = _unitRewards[0] with { Amount = 1 };
        }

        AmountInputField?.SetMinValue(1);
        AmountInputField?.SetMaxValue(Math.Max(1, properties?.MaxLevel ?? 1));
        AmountInputField?.SetLongValue(properties?.StartLevel ?? 1);
        OnValueChanged();
    }

    private ItemModel? Items => GearModels.Items(GameContext);

    /// <summary>Sums rewards of the same kind, keeping the order they first appeared in.</summary>
    private static void Add(List<Reward> sum, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            var i = sum.FindIndex(r => r.Type == reward.Type && r.TypeId == reward.TypeId);
            if (i < 0)
            {
                sum.Add(reward);
            }
            else
            {
                sum[i] = sum[i] with { Amount = checked(sum[i].Amount + reward.Amount) };
            }
        }
    }

    /// <summary>The count and reward of levels 1 to N, the range text, the title and the button's lock.</summary>
    private void OnValueChanged()
    {
        var n = AmountInputField?.GetLongValue() ?? 1;
        long amount = 0;
        long reward = 0;
        foreach (var item in _itemsData.Where(i => i.GetLevel() <= n))
        {
            amount += item.GetAmount();
            if (Items?.GetDisassembleRewards(item.def_id, item.GetAmount()) is [var first, ..])
            {
                reward += first.Amount;
            }
        }

        TotalAmount = amount;
        ItemSlot?.AmountText?.Text = NumberFormatter.ToFormattedString(amount);
        _rewards = _unitRewards.Select(r => r with { Amount = checked(r.Amount * reward) }).ToList();
        RewardsList?.Draw(_unitRewards, reward);
        if (AmountInputField?.InputField?.TextLabel is { } label)
        {
            label.Text = Translate("BLD072") + " 1-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The type names have codes of their own: the empty-storage popup gives BLD100-102 a sentence.
        var typeCode = _itemType switch
        {
            ItemType.Armor => "BLS006",
            ItemType.Gloves => "BLS007",
            ItemType.Boots => "BLS008",
            _ => string.Empty,
        };
        TitleText?.Text = Translate("BLD034", typeCode.Length == 0 ? string.Empty : Translate(typeCode) ?? typeCode, n) ?? string.Empty;
        if (amount != 0)
        {
            DisassembleButton?.Unlock(LockType.Default);
        }
        else
        {
            DisassembleButton?.Lock(LockType.Default, null, false, null);
        }
    }

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>Every definition of the type with the player's amount (which may be 0), level ascending.</summary>
        public List<ItemData> ItemsData { get; set; } = [];

        public ItemType ItemType { get; set; }

        public int StartLevel { get; set; }

        public int MaxLevel { get; set; }
    }

    /// <summary>A mass disassembly was done and the popup closes.</summary>
    public sealed record MassDisassembleEvent : IEvent;
}
