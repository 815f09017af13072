/*
 * Summons heroes from one shard stack, or offers more storage when none is free. OnActivateStarted
 * stores the stack and calls Draw, which picks between the two layouts and presets the input field
 * to the largest possible count. OnSummonClicked checks the storage again, sends the command and
 * listens for added heroes only while that call runs; OnHeroesAdded then closes the popup and
 * shows them. A change of storage capacity runs Draw again, so an upgrade can lead straight to the
 * summon layout.
 */
using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// How many heroes to summon from one stack, bounded by the stack and the free hero storage; with a full storage
/// it offers the storage upgrade instead.
/// </summary>
public sealed class ShardSummonBehaviour : PopupBehaviour<ShardSummonBehaviour.OpenProperties>
{
    private IShardDataReadOnly? _shardData;

    public Label? TitleText { get; set; }

    public Label? InsufficientText { get; set; }

    public ShardSlot? ShardSlot { get; set; }

    public InputFieldElement? AmountInputField { get; set; }

    public Label? AmountText { get; set; }

    public PriceButtonElement? PriceButton { get; set; }

    public ButtonElement? SummonButton { get; set; }

    public override PopupId PopupId => Popup.ShardSummon;

    protected override bool IsFromPrefab => true;

    /// <summary>The most heroes the stack and the free places allow.</summary>
    public static long MaxCount(long held, long needed, int free) => needed <= 0 ? 0 : Math.Min(held / needed, free);

    /// <summary>
    /// Redraws everything that depends on the stack or the storage. It also puts the input field
    /// back to the maximum, so a count entered before is lost when the storage capacity changes.
    /// </summary>
    public void Draw()
    {
        if (_shardData == null || GameContext is not { } game)
        {
            return;
        }

        var heroes = SummonGame.Heroes(game);
        ShardSlot?.RefreshAmount();
        // Zero selects the storage layout below: message shown, field and summon button hidden. A
        // stack that is not of hero shards also gets zero.
        var free = _shardData.ShardType == ShardType.Hero ? heroes.GetFreeStorageSpace() : 0;
        (InsufficientText?.Owner.Parent ?? InsufficientText?.Owner)?.SetActive(free == 0);
        AmountInputField?.Owner.SetActive(free != 0);
        SummonButton?.Owner.SetActive(free != 0);
        // With no free place and no upgrade left, neither button shows and only the message
        // remains.
        PriceButton?.Owner.SetActive(free == 0 && heroes.CanUpgradeStorage());
        if (free == 0 && heroes.CanUpgradeStorage())
        {
            PriceButton?.DrawPrice(heroes.GetPriceOfStorageUpgrade(), false);
        }

        // With 130 shards, 50 needed and 5 free places the count is min(130 / 50, 5) = 2, as the
        // division drops the remainder; with 1 free place it is 1. A stack short of one summon
        // gives 0 while the field and the button still show.
        var count = MaxCount(_shardData.GetAmount(), _shardData.SummonAmount, free);
        AmountInputField?.SetMaxValue(count);
        AmountInputField?.SetLongValue(count);
        ShowValue();
    }

    public void OnSummonClicked()
    {
        if (_shardData == null || AmountInputField == null || GameContext is not { } game)
        {
            return;
        }

        // Draw caps the field at the free places, an int, so a count within that maximum fits the
        // cast.
        var n = (int)AmountInputField.GetLongValue();
        // When the storage cannot take the count, the player gets a message and this popup stays
        // open with no command sent.
        if (!SummonGame.Heroes(game).IsEnoughStorageCapacity(n))
        {
            PopupModel?.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("BLD138"), Message = Translate("BLD140") });
            return;
        }

        IsInteractable = false;
        // The handler must be registered before the command, because it is taken off again right
        // after: only heroes added while AddCommand runs count as this summon's result. If the
        // command adds none, the Unregister keeps a later, unrelated addition from closing the
        // popup and starting a reveal.
        EventAggregatorGame?.RegisterOnce<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded, HandlerPriority.Normal);
        AddCommand(new SummonFromShardCommandInputData { ShardDefId = _shardData.def_id, Amount = n });
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
        IsInteractable = true;
    }

    /// <summary>
    /// Only sends the command; the layout changes when the capacity event reaches OnStorageChanged.
    /// </summary>
    public void OnUpgradeStorage() => AddCommand(new UpgradeHeroesStorageCommandInputData());

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnStorageCapacityChangedEvent>(OnStorageChanged, HandlerPriority.Normal);
        if (AmountInputField != null)
        {
            AmountInputField.ValueChangedDelegateEvent += ShowValue;
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.OnStorageCapacityChangedEvent>(OnStorageChanged);
        // OnSummonClicked registers this one, not RegisterEvents. It is removed here too, in case
        // the popup lets go of its events while a summon is still under way.
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
        if (AmountInputField != null)
        {
            AmountInputField.ValueChangedDelegateEvent -= ShowValue;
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

        if (TitleText != null)
        {
            TitleText.Text = Translate(_shardData.Name) ?? _shardData.Name;
        }

        // The slot needs the stack before Draw, whose RefreshAmount redraws whatever stack the
        // icon holds.
        ShardSlot?.SetShardData(_shardData, PopupId);
        Draw();
    }

    private void ShowValue()
    {
        if (AmountText != null && AmountInputField != null)
        {
            AmountText.Text = AmountInputField.GetLongValue().ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnStorageChanged(HeroModel.OnStorageCapacityChangedEvent e) => Draw();

    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent added)
    {
        PopupModel?.ClosePopup(PopupId);
        SummonReveal.ShowNewHeroes(PresentationContext, SummonType.Shard, added, true, true);
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<ShardSummonBehaviour>();
        var column = ShardWidgets.PopupFrame(root, kit, popup, new Vector2(980, 660), 420, out var title, out var slot);
        popup.TitleText = title;
        popup.ShardSlot = slot;
        popup.InsufficientText = kit.Paragraph(column, "InsufficientText", popup.Translate("BLD140") ?? string.Empty, new Vector2(520, 170), 26);
        popup.AmountInputField = ShardAmountField.Build(kit, column, out var text);
        popup.AmountText = text;
        // The whole column's width, and a pill of its usual size, so that "Expand storage" reads whole before the price.
        popup.PriceButton = kit.PriceButton(column, "PriceButton", popup.Translate("SUM012") ?? "Expand storage", ScreenKit.ButtonColour.Blue, new Vector2(520, 92), pillWidth: 170);
        Weapons.GearKit.Bind<PriceButtonElement, ShardSummonBehaviour>(popup.PriceButton, p => p.OnUpgradeStorage());
        // Both buttons are always built; Draw decides which of them shows.
        popup.SummonButton = kit.Button(column, "SummonButton", popup.Translate("SUM010") ?? "Summon", ScreenKit.ButtonColour.Green, new Vector2(420, 92));
        Weapons.GearKit.Bind<ButtonElement, ShardSummonBehaviour>(popup.SummonButton, p => p.OnSummonClicked());
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public IShardDataReadOnly? ShardData { get; set; }
    }
}
