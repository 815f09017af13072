using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Social;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// The popup "VIPInfo": a sideways list of a card per VIP level, opened on the card asked for (or the player's own),
/// with the player's own card marked and a help panel. A player without VIP sees their avatar beside the list.
/// </summary>
public sealed class VIPInfoBehaviour : PopupBehaviour<VIPInfoBehaviour.OpenProperties>
{
    [NotCopied] private List<VIPLevelItem>? _vipLevelItems;

    /// <summary>The card copied for every level; it stays hidden.</summary>
    public VIPLevelItem? VIPLevelItemPrefab { get; set; }

    public SceneObject? VIPLevelItemsList { get; set; }

    public ScrollView? ScrollRect { get; set; }

    public SceneObject? PlayerIconContainer { get; set; }

    public PlayerIcon? PlayerIcon { get; set; }

    public SceneObject? HelpPopup { get; set; }

    /// <summary>The visible width of the list; a centred card stands in its middle.</summary>
    public RectTransform? Canvas { get; set; }

    public IReadOnlyList<VIPLevelItem> Items => _vipLevelItems ?? [];

    /// <summary>The card the last opening centred; none at VIP 0 with nothing asked for.</summary>
    public VIPLevelItem? Target { get; private set; }

    public override PopupId PopupId => Popup.VIPInfo;

    protected override bool IsFromPrefab => true;

    public void OnShowHelpPopupEvent() => HelpPopup?.SetActive(true);

    public void OnHideHelpPopupEvent() => HelpPopup?.SetActive(false);

    /// <summary>The back key closes the help over the levels before the levels.</summary>
    public override bool ProcessBackButtonClose
    {
        get
        {
            if (HelpPopup?.ActiveSelf != true)
            {
                return true;
            }

            OnHideHelpPopupEvent();
            return false;
        }
    }

    // Listeners are wired on every copy of the template: a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        HelpPopup?.SetActive(false);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (GameContext is not GameContext game || VIPLevelItemPrefab == null || VIPLevelItemsList == null)
        {
            return;
        }

        _vipLevelItems ??= BuildCards(game.DefinitionsModel);
        var current = game.VIPModelFull.CurrentVipDefId;
        var target = properties?.ScrollToVipDefId is > 0 and var asked ? asked : current;
        Target = null;
        foreach (var item in _vipLevelItems)
        {
            item.SetCurrent(item.VipDefData?.def_id == current);
            item.ResetAnchorY();
            if (item.VipDefData?.def_id == target)
            {
                Target = item;
            }
        }

        var noVip = game.VIPModelFull.CurrentLevel == 0;
        PlayerIconContainer?.SetActive(noVip);
        if (noVip)
        {
            PlayerIcon?.SetData(game.PlayerModel.GetPlayerDetailData());
        }

        ScrollRect?.StopMovement();
        LocalDelayedTask(PlaceList, 0.01f);
        HelpPopup?.SetActive(false);
    }

    private List<VIPLevelItem> BuildCards(DefinitionsModel definitions)
    {
        var cards = new List<VIPLevelItem>();
        foreach (var row in definitions.VIP.GetDefinitions().Where(r => r.level >= 1))
        {
            var copy = VIPLevelItemPrefab!.Owner.Instantiate(VIPLevelItemsList);
            copy.Name = "VIPLevelItem" + row.level;
            copy.SetActive(true);
            var card = copy.GetComponent<VIPLevelItem>()!;
            card.SetData(PopupId, row, true, 0);
            card.ScrollRectDragRedirect?.Target = ScrollRect?.Owner;
            cards.Add(card);
        }

        return cards;
    }

    // Centres the target card in the visible list; without one the list starts at its first card.
    private void PlaceList()
    {
        if (ScrollRect?.Content is not { } list || ScrollRect.Rect is not { } view)
        {
            return;
        }

        Host.Layout.ForceRebuild(list.Owner);
        var x = 0f;
        if (Target?.Owner.Rect is { } card)
        {
            var cardX = Vector2.Transform(card.LocalRect.Center, card.LocalToWorld * view.WorldToLocal).X;
            var middle = view.LocalRect.X + ((Canvas?.Width ?? view.Width) / 2);
            x = list.AnchoredPosition.X + middle - cardX;
        }

        list.AnchoredPosition = list.AnchoredPosition with { X = x };
    }

    /// <summary>The card to centre (0: the player's own) and the depth of the popup's camera.</summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public int ScrollToVipDefId { get; init; }

        public float CameraDepth { get; init; }
    }
}
