using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Items;

/// <summary>
/// An equipment item's picture with its frame, selection mark and badge. Every use resets what the previous one
/// left; a click is broadcast with the icon, whose parent popup tells listeners whether it is meant for them.
/// </summary>
public sealed class ItemIcon : Behaviour, IRewardIcon
{
    public const string Template = "ItemIcon";

    [NotCopied] private ItemData? _itemData;
    [NotCopied] private bool _showRemaining;
    [NotCopied] private long _remainingAmount;
    [NotCopied] private bool _selected;
    [NotCopied] private GrayScaleBehaviour? _grayScaleBehaviour;
    [NotCopied] private bool _scaled;
    [NotCopied] private Vector3 _scaleBackup = Vector3.One;
    [NotCopied] private bool _destroyed;

    public Image? Icon { get; set; }

    public Image? FrameImage { get; set; }

    [field: NotCopied]
    public ItemIconType IconType { get; set; }

    public SceneObject? SelectedImage { get; set; }

    [field: NotCopied]
    public PopupId ParentPopup { get; set; } = Popup.None;

    public Image? NotificationIcon { get; set; }

    public GearSprites? Sprites { get; set; }

    public SceneObject GameObject => Owner;

    public bool IsEmpty => _itemData == null || _itemData.IsEmpty;

    public bool ShowRemaining => _showRemaining;

    public long RemainingAmount => _remainingAmount;

    public bool Selected => _selected;

    public bool Scaled => _scaled;

    public ItemData? GetItemData() => _itemData;

    public void SetItemData(ItemData? itemData, PopupId parentPopup, bool selected = false, bool showRemaining = false, long remainingAmount = 0)
    {
        _showRemaining = showRemaining;
        _selected = selected;
        _remainingAmount = remainingAmount;
        IconType = ItemIconType.None;
        HideNotification();
        ParentPopup = parentPopup;
        _itemData = itemData;
        SelectedImage?.SetActive(selected);
        if (Icon != null)
        {
            Icon.Sprite = null;
            Icon.Owner.SetActive(false);
        }

        _scaleBackup = Vector3.One;
        Owner.SetActive(false);
        if (!IsEmpty)
        {
            Owner.SetActive(true);
            RequestSprite(_itemData!.GetAssetId());
        }

        FrameImage?.Owner.SetAsLastSibling();
    }

    public void ShowNotification() => NotificationIcon?.Owner.SetActive(true);

    public void HideNotification() => NotificationIcon?.Owner.SetActive(false);

    /// <summary>Bound to the icon's button.</summary>
    public void OnClicked() => EventAggregator?.Trigger(new OnClickedEvent(_itemData, this));

    public void GreyScale(bool on) => _grayScaleBehaviour?.GreyScale(on);

    /// <summary>Enlarges the picture above its frame (half the scale added); 0 puts it back under the frame at size 1.</summary>
    public void Scale(float scale)
    {
        if (Icon?.Sprite == null)
        {
            return;
        }

        _scaled = scale > 0.01f;
        if (_scaled)
        {
            Icon.Owner.SetAsLastSibling();
            Icon.Transform.LocalScale = new Vector3(1 + scale * 0.5f, 1 + scale * 0.5f, _scaleBackup.Z);
        }
        else
        {
            FrameImage?.Owner.SetAsLastSibling();
            Icon.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>Cleared, ungreyed and unscaled, then away.</summary>
    public void ReturnToPool()
    {
        OnReturnedPooler();
        Owner.Destroy();
    }

    public void OnReturnedPooler()
    {
        _itemData = null;
        GreyScale(false);
        Scale(0);
        FrameImage?.Owner.SetAsLastSibling();
    }

    protected override void Init()
    {
        base.Init();
        _grayScaleBehaviour = Owner.GetComponent<GrayScaleBehaviour>();
    }

    protected override void OnDestroyHook()
    {
        base.OnDestroyHook();
        _destroyed = true;
    }

    /// <summary>The picture arrives a frame after it is asked for, as sprites do from the asset model.</summary>
    private void RequestSprite(SpriteSourceData source) => LocalNextFrameTask(() => OnSpriteReady(source.Id, Sprites?.Item(source)));

    /// <summary>A late answer for an item the icon no longer shows is ignored.</summary>
    internal void OnSpriteReady(string? id, Sprite? sprite)
    {
        if (_destroyed || IsEmpty || id != _itemData!.GetAssetId().Id || Icon == null)
        {
            return;
        }

        Icon.Sprite = sprite;
        Icon.Owner.SetActive(true);
        _scaleBackup = Icon.Transform.LocalScale;
    }

    /// <summary>An item icon or slot was clicked; the icon's parent popup says which screen it belongs to.</summary>
    public sealed record OnClickedEvent(ItemData? ItemData, ItemIcon ItemIcon) : IEvent;
}
