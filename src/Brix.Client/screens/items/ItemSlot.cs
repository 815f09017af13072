using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// A cell holding an item icon of its own and an amount panel. A selected slot is invisible (its canvas group at
/// alpha 0): screens that select a slot draw the item elsewhere.
/// </summary>
public sealed class ItemSlot : Behaviour, ITemplatedRewardSlot
{
    public const string Template = "ItemSlot";

    [NotCopied] private float _alphaBackup = 1;
    [NotCopied] private bool _selected;
    [NotCopied] private bool _showAmountFormat;
    [NotCopied] private ItemIcon? _itemIcon;
    [NotCopied] private GrayScaleBehaviour? _grayScaleBehaviour;

    /// <summary>Where the slot's icon is placed.</summary>
    public SceneObject? Container { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject? BottomPanel { get; set; }

    /// <summary>The pill behind the amount; it goes with the amount, so a greyed slot shows no empty pill.</summary>
    public Image? AmountBackground { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public SceneObject GameObject => Owner;

    public ItemIcon? ItemIcon => _itemIcon;

    public bool Selected => _selected;

    public Transform? IconTransform => _itemIcon?.Icon?.Transform;

    /// <summary>The held item's amount; writing changes the held stack's record (reward screens count it up).</summary>
    public long Amount
    {
        get => _itemIcon?.GetItemData()?.GetAmount() ?? 0;
        set
        {
            if (_itemIcon?.GetItemData() is { Session: not null } item)
            {
                item.SetAmount(value);
                SetAmount(value);
            }
        }
    }

    public ItemIconType IconType
    {
        get => _itemIcon?.IconType ?? ItemIconType.None;
        set => _itemIcon?.IconType = value;
    }

    public void SetItemData(ItemData? itemData, PopupId popup, bool selected = false, bool showRemaining = false, long remainingAmount = 0, bool showAmountFormat = true)
    {
        _alphaBackup = 1;
        _showAmountFormat = showAmountFormat;
        _itemIcon ??= Owner.Host.Templates.Instantiate(Items.ItemIcon.Template, Container ?? Owner)?.GetComponent<ItemIcon>();
        _itemIcon?.SetItemData(itemData, popup, selected, showRemaining, remainingAmount);
        if (itemData is { IsEmpty: false })
        {
            BottomPanel?.SetActive(true);
            if (_itemIcon is not { ShowRemaining: true })
            {
                SetAmount(itemData.GetAmount());
            }
            else
            {
                AmountText?.Text = Format(remainingAmount);
            }
        }
        else
        {
            BottomPanel?.SetActive(false);
            AmountText?.Text = string.Empty;
        }
    }

    /// <summary>A reward of items: an unstored stack of the rewarded amount (nothing is granted).</summary>
    public void SetReward(Reward reward, PopupId parentPopup)
    {
        // A reward of an item the sheet does not hold is a definitions error.
        _ = DefinitionsModel?.ItemDefModel.GetDefinition(reward.TypeId, false, true) ?? throw new InvalidOperationException("no item " + reward.TypeId);
        SetItemData((GameContext as GameContext)?.ItemModel.CreateNewItemData(reward.TypeId, reward.Amount, true), parentPopup);
    }

    public void SetAmount(long amount) => AmountText?.Text = Format(amount);

    public void ShowAmount() => BottomPanel?.SetActive(true);

    public void HideAmount() => BottomPanel?.SetActive(false);

    public void ShowNotification() => _itemIcon?.ShowNotification();

    /// <summary>Bound to the slot's button: the click reads as one on the held icon.</summary>
    public void OnClicked()
    {
        if (_itemIcon != null)
        {
            EventAggregator?.Trigger(new ItemIcon.OnClickedEvent(_itemIcon.GetItemData(), _itemIcon));
        }
    }

    /// <summary>Hides the slot, remembering the alpha it had.</summary>
    public void SetSelected()
    {
        _alphaBackup = CanvasGroup?.Alpha ?? 1;
        CanvasGroup?.Alpha = 0;
        _selected = true;
    }

    public void SetUnselected()
    {
        CanvasGroup?.Alpha = _alphaBackup;
        _selected = false;
    }

    public void Select()
    {
        if (!_selected)
        {
            SetSelected();
        }
    }

    public void UnSelect()
    {
        if (_selected)
        {
            SetUnselected();
        }
    }

    /// <summary>Greyed slots are seen (alpha 0.8, which a later unselect restores) but show no amount.</summary>
    public void GreyScale(bool on)
    {
        _grayScaleBehaviour?.GreyScale(on);
        _itemIcon?.GreyScale(on);
        AmountText?.Owner.SetActive(!on);
        AmountBackground?.Enabled = !on;
        _alphaBackup = on ? 0.8f : 1f;
        CanvasGroup?.Alpha = _alphaBackup;
    }

    public void ReturnToPool()
    {
        if (_itemIcon?.Icon?.Owner.GetComponent<IconAnimator>() is { } animator)
        {
            animator.KillTweens();
            _itemIcon.Icon.Transform.LocalScale = System.Numerics.Vector3.One;
        }

        UnSelect();
        OnReturnedPooler();
        Owner.Destroy();
    }

    public void OnReturnedPooler()
    {
        _itemIcon?.ReturnToPool();
        _itemIcon = null;
        GreyScale(false);
        UnSelect();
    }

    protected override void Init()
    {
        base.Init();
        _grayScaleBehaviour = Owner.GetComponent<GrayScaleBehaviour>();
        _alphaBackup = 1;
    }

    private string Format(long amount) => NumberFormatter.ToFormattedString(amount) + (_showAmountFormat ? "x" : string.Empty);
}
