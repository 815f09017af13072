using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Expedition;

/// <summary>One choice card: an icon, a header, a description and the one button its kind of choice shows.</summary>
public sealed class ExpeditionUISingleChoiceBehaviour : Behaviour
{
    [NotCopied] private Data _data;
    [NotCopied] private Action? _callback;

    /// <summary>Which button a card shows: a yellow or green choice button, a rewarded video, or a price button for a price.</summary>
    public enum ButtonTypeEnum
    {
        ChooseYellow = 0,
        ChooseGreen = 1,
        Ad = 2,
        Price = 3,
    }

    public Image? Icon { get; set; }

    public Label? TextHeader { get; set; }

    public Label? TextDesc { get; set; }

    public TextButtonElement? TextButtonYellow { get; set; }

    public TextButtonElement? TextButtonGreen { get; set; }

    public PriceButtonElement? PriceButtonYellow { get; set; }

    public PriceButtonElement? PriceButtonGreen { get; set; }

    public AdButtonElement? AdButton { get; set; }

    public Data Current => _data;

    public void SetData(Data data, Action? callback)
    {
        _data = data;
        _callback = callback;
        Owner.SetActive(true);
        if (Icon != null)
        {
            Icon.Owner.SetActive(data.Icon != null);
            Icon.Sprite = data.Icon;
        }

        TextHeader.Put(data.TextHeader);
        TextDesc.Put(data.TextDesc);
        TextButtonYellow?.Owner.SetActive(data.ButtonType == ButtonTypeEnum.ChooseYellow);
        TextButtonGreen?.Owner.SetActive(data.ButtonType == ButtonTypeEnum.ChooseGreen);
        TextButtonYellow?.SetText(data.ButtonText);
        TextButtonGreen?.SetText(data.ButtonText);
        AdButton?.Owner.SetActive(data.ButtonType == ButtonTypeEnum.Ad);
        AdButton?.SetText(data.ButtonText);
        AdButton?.Refresh();
        var gems = data.Price.Type == PriceType.Currencies && data.Price.Id == GameCurrencyId.Gem.Id;
        var priced = data.ButtonType == ButtonTypeEnum.Price;
        PriceButtonGreen?.Owner.SetActive(priced && gems);
        PriceButtonYellow?.Owner.SetActive(priced && !gems);
        if (priced)
        {
            var shown = gems ? PriceButtonGreen : PriceButtonYellow;
            shown?.DrawPrice(data.Price, false);
            shown?.SetText(data.ButtonText);
        }
    }

    /// <summary>The card's button was pressed: its choice runs.</summary>
    public void OnClickButton() => _callback?.Invoke();

    /// <summary>The card's video: its choice runs only once the video was watched to the end.</summary>
    public void OnClickAd()
    {
        var placement = _data.AdPlacementId ?? string.Empty;
        AdButton?.ShowVideo(status =>
        {
            if (status == VideoAdStatus.Finished)
            {
                _callback?.Invoke();
            }
        }, placement, placement);
    }

    /// <summary>Hides the card (a node with fewer choices than cards).</summary>
    public void Hide() => Owner.SetActive(false);

    protected override void StartInternal()
    {
        base.StartInternal();
        TextButtonYellow?.OnClickEvent.AddListener(_ => OnClickButton());
        TextButtonGreen?.OnClickEvent.AddListener(_ => OnClickButton());
        PriceButtonYellow?.OnClickEvent.AddListener(_ => OnClickButton());
        PriceButtonGreen?.OnClickEvent.AddListener(_ => OnClickButton());
        AdButton?.OnClickEvent.AddListener(_ => OnClickAd());
    }

    public readonly record struct Data(Sprite? Icon, string TextHeader, string TextDesc, string ButtonText, Price Price, ButtonTypeEnum ButtonType, string? AdPlacementId = null);
}
