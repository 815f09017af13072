/*
 * Shows one item type's carousel and lets the player craft or disassemble the selected item. Init
 * creates the scroll data, and activation stores the material and calls PrepareData, which picks
 * the type and the first selection; every selection ends in ShowItemPreview. The click handlers
 * send commands and do not change amounts themselves: new amounts arrive through OnItemChanged,
 * which updates the list entries. _selectedItemData links the carousel with the actions, which do
 * nothing while it is null or an empty entry.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Blacksmith;

/// <summary>
/// "BlacksmithDetail": every item of one type in a carousel by level; the item in the middle is shown large with
/// its stats, its craft price and what disassembling the whole stack gives, and can be crafted or disassembled.
/// </summary>
public sealed partial class BlacksmithDetailBehaviour : PopupBehaviour<BlacksmithDetailBehaviour.BlacksmithDetailProperties>, IScreenWithCurrencies
{
    /// <summary>Empty entries at each end, and the distance from the first visible cell to the selected one.</summary>
    public const int ICON_OFFSET = 5;

    /// <summary>The popup is made from its template; the forge opens it so.</summary>
    public const bool IsFromPrefabTemplate = true;

    [NotCopied] private ScrollRectData<ItemData>? _scrollRectData;
    /// <summary>
    /// Null from the start of a drag until the next stop. Otherwise it is an entry of the scroll
    /// data itself, not a copy, so a changed amount shows here at once.
    /// </summary>
    [NotCopied] private ItemData? _selectedItemData;
    [NotCopied] private ItemType _itemType;
    /// <summary>
    /// How far the gap around the selected cell has opened, from 0 to 65; a drag needs it to move
    /// the content back.
    /// </summary>
    [NotCopied] private float _scrolledOffset;
    [NotCopied] private float _prevWidth;
    [NotCopied] private float _currentWidth;
    [NotCopied] private Tween? _tweener;
    [NotCopied] private int _currentScrollIndex;
    /// <summary>
    /// Set at each activation; it decides both the item type in the carousel and the currency shown
    /// beside gold.
    /// </summary>
    [NotCopied] private GameCurrency _material;

    public override PopupId PopupId => Popup.BlacksmithDetail;

    public TextButtonElement? DisassembleButton { get; set; }

    public PriceButtonElement? CraftButton { get; set; }

    public Label? AmountText { get; set; }

    public Label? TitleText { get; set; }

    public Image? ItemImage { get; set; }

    public Image? TestImage { get; set; }

    /// <summary>Where the disassembly reward slots are placed.</summary>
    public RewardListBehaviour? DisassembleReward { get; set; }

    public PriceListWidget? CraftPrice { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    public WeaponStatsWidget? Stats { get; set; }

    public GearSprites? Sprites { get; set; }

    public ItemData? SelectedItem => _selectedItemData;

    public int CurrentScrollIndex => _currentScrollIndex;

    /// <summary>
    /// Includes the empty entries at both ends, so an index here is a cell index and the first real
    /// item is at 5. Before Init it is an empty list.
    /// </summary>
    public IReadOnlyList<ItemData> Shown => _scrollRectData?.GetFilteredData() ?? [];

    protected override bool IsFromPrefab => IsFromPrefabTemplate;

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(
        this, [_material, GameCurrencyId.Gold], TextAlignment.UpperCentre, 830);

    /// <summary>The first entry of the full list with that definition id, or none.</summary>
    public ItemData? GetItemData(int defId) => _scrollRectData?.GetAllData()?.Find(i => i.def_id == defId);

    public void OnCraftClicked()
    {
        if (_selectedItemData is not { IsEmpty: false } selected)
        {
            return;
        }

        AddCommand(new CraftItemCommandInputData { ItemDefId = selected.def_id, Amount = 1 });
        ShowItemPreview();
        if (GameContext != null)
        {
            // The reward on show is put together here, as one piece of the selected item; it is
            // not read back from the command.
            ShowRewardPopup(new Reward(RewardType.Items, GameContext.RewardsModelReadOnly.GetRewardDefId(RewardType.Items, selected.DefId ?? string.Empty), 1));
        }

        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.ItemCraft });
    }

    /// <summary>The whole stack of the selected level goes back into currency.</summary>
    public void OnDisassembleClicked()
    {
        if (_selectedItemData is not { IsEmpty: false } selected || selected.GetAmount() < 1)
        {
            return;
        }

        // Amount and rewards are taken before the command is sent. The selected entry is live, so
        // reading them afterwards could give an emptied stack and no reward to show.
        var amount = selected.GetAmount();
        var rewards = Items?.GetDisassembleRewards(selected.def_id, amount) ?? [];
        City.NewLootModel.AroundGrant(
            PresentationContext,
            () => AddCommand(new DisassembleItemCommandInputData { ItemDefId = selected.def_id, Amount = amount }),
            () =>
            {
                if (rewards is [var first, ..])
                {
                    ShowRewardPopup(first);
                }
            });
        ShowItemPreview();

        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.DissasembleItem });
    }

    public void OnMassDisassembleClicked()
    {
        var shown = Shown;
        // Ten entries are padding alone, so at least eleven are needed for one real item.
        if (shown.Count < (2 * ICON_OFFSET) + 1)
        {
            return;
        }

        var items = shown.Where(i => !i.IsEmpty).ToList();
        var owned = items.Where(i => i.GetAmount() >= 1).ToList();
        var maxLevel = owned.Count == 0 ? 1 : owned.Max(i => i.GetLevel());
        // The popup opens at the highest owned level that lies at least the offset below the best
        // one. With levels 3, 6 and 12 owned and an offset of 5, the threshold is 7 and the start
        // is 6. With only 12 owned nothing qualifies, and the start is the threshold, 7. With
        // nothing owned, maxLevel is 1, the threshold -4 and the start 1. LastOrDefault finds the
        // highest level only because the list is sorted by level, ascending.
        var threshold = maxLevel - (DefinitionsModel?.ConstantDefModel.Constants.mass_disassemble_offset ?? 5);
        var start = owned.LastOrDefault(i => i.GetLevel() <= threshold)?.GetLevel() ?? Math.Max(1, threshold);
        if (items.Count == 0)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.ItemMassDisassemble, new ItemMassDisassembleBehaviour.OpenProperties
        {
            ItemsData = items,
            ItemType = _itemType,
            StartLevel = start,
            MaxLevel = maxLevel,
        });
    }

    protected override void Init()
    {
        base.Init();
        // Has to exist before the widget is initialised and before PrepareData, which uses it
        // without a null test. The filter gives it two lists: all items, and those of the shown
        // type.
        _scrollRectData = new ScrollRectData<ItemData>(withFilter: true, useExternData: false);
        ScrollWidget?.Init(_scrollRectData, false);
    }

    /// <summary>
    /// Each of the five subscriptions has its counterpart in UnregisterEvents; one added here alone
    /// would still call the popup after it has been unregistered, and twice after registering
    /// again.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<ItemModel.OnItemChangedEvent>(OnItemChanged);
        EventAggregator?.Register<ItemMassDisassembleBehaviour.MassDisassembleEvent>(OnMassDisassemble);
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
        ScrollWidget?.ScrollRectView?.OnBeginDragEvent += StartDragHandler;
        ScrollWidget?.ScrollRectScroller?.OnEndScrollEvent += EndScrollToCellHandler;
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ItemModel.OnItemChangedEvent>(OnItemChanged);
        EventAggregator?.Unregister<ItemMassDisassembleBehaviour.MassDisassembleEvent>(OnMassDisassemble);
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
        ScrollWidget?.ScrollRectView?.OnBeginDragEvent -= StartDragHandler;
        ScrollWidget?.ScrollRectScroller?.OnEndScrollEvent -= EndScrollToCellHandler;
    }

    protected override void OnActivateStarted(BlacksmithDetailProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Must come before PrepareData, which derives the item type from it. Opened without
        // properties, the popup shows armor.
        _material = properties?.Material ?? GameCurrencyId.ArmorMaterial;
        PrepareData();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        // Stops a gap that is still opening, so the tween does not go on moving cells of a closed
        // popup.
        _tweener?.Kill();
        _tweener = null;
    }

    private ItemModel? Items => GearModels.Items(GameContext);

    /// <summary>The reward popup belongs to the city's screens; a host without it shows none.</summary>
    public static void ShowRewardPopup(Behaviour screen, Reward reward)
    {
        if (screen.PresentationContext is { } context && context.Host.Engine.Templates.Contains(Popup.RewardPopup.Id + "Popup"))
        {
            context.PopupModel.OpenPopup(Popup.RewardPopup, new City.RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = [reward] });
        }
    }

    private void ShowRewardPopup(Reward reward) => ShowRewardPopup(this, reward);

    private void ShowItemPreview()
    {
        // Returning here leaves the earlier preview as it was drawn; nothing is cleared.
        if (_selectedItemData is not { IsEmpty: false } item || GameContext == null || Items == null)
        {
            return;
        }

        // The price is for crafting one item, while the disassembly reward below is for the whole
        // stack.
        var price = item.GetCraftPrice(GameContext.PriceModelReadOnly, 1);
        CraftPrice?.DrawPrice(price);
        CraftButton?.DrawPrice(price, false);
        DisassembleReward?.Draw(Items.GetDisassembleRewards(item.def_id, item.GetAmount()), 1);
        // Disassembling needs at least one item in the stack; crafting does not, so its button is
        // unlocked below at any amount. Both were locked by StartDragHandler.
        if (item.GetAmount() > 0)
        {
            DisassembleButton?.Unlock(LockType.Default);
        }
        else
        {
            DisassembleButton?.Lock(LockType.Default, null, false, null);
        }

        Stats?.Draw(item.Stats);
        if (ItemImage != null)
        {
            ItemImage.Sprite = Sprites?.Item(item.GetAssetId());
            ItemImage.Owner.SetActive(true);
        }

        TitleText?.Text = ItemDetailBehaviour.Title(this, item.Definition);
        AmountText?.Text = item.GetAmount().ToString(System.Globalization.CultureInfo.InvariantCulture) + "x";
        CraftButton?.Unlock(LockType.Default);
    }

    public sealed class BlacksmithDetailProperties : ScreenProperties
    {
        /// <summary>The material currency that selects the item type.</summary>
        public GameCurrency Material { get; set; }
    }
}
