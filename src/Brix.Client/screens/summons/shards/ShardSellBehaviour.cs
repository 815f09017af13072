/*
 * Sells a chosen number of shards from one stack. Build wires the widgets; OnActivateStarted takes
 * the stack from the open properties and presets the input field to the whole stack. From then on
 * each change of the field runs DrawRewards, which rewrites the amount and the rewards.
 * OnSellClicked sends the amount as a command and closes the popup. _shardData stays null when the
 * popup opens without a stack, and the methods that need it check for that.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>How many shards of a stack to sell, and the currency they bring.</summary>
public sealed class ShardSellBehaviour : PopupBehaviour<ShardSellBehaviour.OpenProperties>, IScreenWithCurrencies
{
    private IShardDataReadOnly? _shardData;

    public Label? TitleText { get; set; }

    public ShardSlot? ShardSlot { get; set; }

    public InputFieldElement? AmountInputField { get; set; }

    public Label? AmountText { get; set; }

    public RewardListBehaviour? RewardsList { get; set; }

    public IReadOnlyList<IRewardSlot> RewardSlots => RewardsList?.Slots ?? [];

    public override PopupId PopupId => Popup.ShardSell;

    protected override bool IsFromPrefab => true;

    /// <summary>
    /// Passes on the stack's sell rewards without the chosen amount, so the call does not depend on
    /// what the input field holds.
    /// </summary>
    public void ReDrawCurrencies()
    {
        if (_shardData != null && GameContext is { } game)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromRewards(this, _shardData.GetSellRewards(game.RewardsModelReadOnly));
        }
    }

    public void OnSellClicked()
    {
        if (_shardData == null || AmountInputField == null)
        {
            return;
        }

        // The amount is read from the field at the click, and the stack is named by its definition
        // id.
        AddCommand(new SellShardCommandInputData { ShardDefId = _shardData.def_id, Amount = AmountInputField.GetLongValue() });
        PopupModel?.ClosePopup(PopupId);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        if (AmountInputField != null)
        {
            AmountInputField.ValueChangedDelegateEvent += DrawRewards;
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (AmountInputField != null)
        {
            AmountInputField.ValueChangedDelegateEvent -= DrawRewards;
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _shardData = properties?.ShardData;
        if (_shardData == null)
        {
            return;
        }

        ShardSlot?.SetShardData(_shardData, PopupId);
        if (TitleText != null)
        {
            TitleText.Text = Translate(_shardData.Name) ?? _shardData.Name;
        }

        // The limit comes before the value, so that the value is entered under this stack's own
        // limit.
        AmountInputField?.SetMaxValue(_shardData.GetAmount());
        AmountInputField?.SetLongValue(_shardData.GetAmount());
        // Drawn directly as well, so the texts and rewards are right even if setting the value
        // raised no change event.
        DrawRewards();
    }

    /// <summary>The price of one shard times the amount chosen.</summary>
    private void DrawRewards()
    {
        var amount = AmountInputField?.GetLongValue() ?? 0;
        if (AmountText != null)
        {
            AmountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        }

        // The rewards and the amount go to the list separately. Without a stack or a game the list
        // is drawn with no rewards.
        RewardsList?.Draw(_shardData != null && GameContext is { } game ? _shardData.GetSellRewards(game.RewardsModelReadOnly) : [], amount);
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<ShardSellBehaviour>();
        root.AddComponent<Tooltips>();
        var column = ShardWidgets.PopupFrame(root, kit, popup, new Vector2(980, 660), 420, out var title, out var slot);
        popup.TitleText = title;
        popup.ShardSlot = slot;
        var rewards = new SceneObject("Rewards", column, rect: true).Sized(new Vector2(520, 150));
        popup.RewardsList = kit.Row(rewards, "RewardsList", spacing: 12).AddComponent<RewardListBehaviour>();
        popup.AmountInputField = ShardAmountField.Build(kit, column, out var text);
        popup.AmountText = text;
        var sell = kit.Button(column, "SellButton", popup.Translate("SUM011") ?? "Sell", ScreenKit.ButtonColour.Yellow, new Vector2(420, 92));
        // The handler reaches the popup through its parameter and captures no local, so it is not
        // tied to the instance built here.
        Weapons.GearKit.Bind<ButtonElement, ShardSellBehaviour>(sell, p => p.OnSellClicked());
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public IShardDataReadOnly? ShardData { get; set; }
    }
}
