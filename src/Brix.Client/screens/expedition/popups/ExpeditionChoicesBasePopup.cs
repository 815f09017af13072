/*
 * Turns the offers of a node's type into choice cards and sends the picked offer to the game.
 * Activation stores the offer list in _offers, builds card data from it and gives each card a
 * callback tied to its position. A click returns through that callback to Choose, which uses the
 * position as an index into the same list, so cards and offers must keep the same order. Choose
 * then reads the model to decide whether to announce the offer and close.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// A node popup with up to three choice cards, one per offer of the node's kind. A choice sends the offer to the
/// game and closes the popup; an offer the game refuses (gold missing) leaves it open with the node not done.
/// </summary>
public abstract class ExpeditionChoicesBasePopup : PopupBehaviour<ExpeditionNodePopupProperties>
{
    /// <summary>
    /// Starts empty, so a choice made before activation fails the index check in Choose and sends
    /// nothing.
    /// </summary>
    [NotCopied] private IReadOnlyList<ExpeditionOffer> _offers = Array.Empty<ExpeditionOffer>();

    public ExpeditionUIChoicesBehaviour? ChoicesBehaviour { get; set; }

    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public ScreenKit? Kit { get; set; }

    protected override bool IsFromPrefab => true;

    public IReadOnlyList<ExpeditionOffer> Offers => _offers;

    /// <summary>
    /// A null choice hides its card; without a ChoicesBehaviour, Set gets a null card and does
    /// nothing.
    /// </summary>
    public void SetChoices(ExpeditionUISingleChoiceBehaviour.Data? choice1, ExpeditionUISingleChoiceBehaviour.Data? choice2, ExpeditionUISingleChoiceBehaviour.Data? choice3)
    {
        Set(ChoicesBehaviour?.Choice1, choice1, OnChoice1);
        Set(ChoicesBehaviour?.Choice2, choice2, OnChoice2);
        Set(ChoicesBehaviour?.Choice3, choice3, OnChoice3);
    }

    public virtual void OnChoice1() => Choose(0);

    public virtual void OnChoice2() => Choose(1);

    public virtual void OnChoice3() => Choose(2);

    /// <summary>
    /// Ignores withAnimation: the popup closes without animation whatever the caller asks.
    /// </summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(ExpeditionNodePopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        var node = properties?.Node;
        // Without a node the texts and offers come from the Empty type, and Choose sends nothing
        // because it needs the node's id.
        var type = node?.Type ?? ExpeditionNodeType.Empty;
        TitleText.Put(Translate(ExpeditionNodeArt.NameCode(type)));
        DescriptionText.Put(Translate(ExpeditionNodeArt.DescriptionCode(type)));
        _offers = ExpeditionModel.GetOffers(type);
        var cards = _offers.Select(Card).ToList();
        // Two offers fill the first two cards and hide the third; a fourth offer would get no
        // card.
        SetChoices(cards.Count > 0 ? cards[0] : null, cards.Count > 1 ? cards[1] : null, cards.Count > 2 ? cards[2] : null);
    }

    private ExpeditionUISingleChoiceBehaviour.Data Card(ExpeditionOffer offer)
    {
        var game = GameContext as GameContext;
        var (button, description) = ExpeditionNodeArt.OfferCodes(offer);
        var text = Translate(description) ?? description;
        // Without a game context the list is empty, so the block below runs only when game is not
        // null.
        var rewards = game?.ExpeditionModel.GetOfferRewards(offer) ?? new List<Reward>();
        if (rewards.Count > 0)
        {
            // A reward of 50 named Gold adds " +50 Gold"; several are joined by commas.
            text += " " + string.Join(", ", rewards.Select(r => "+" + r.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + RewardName(game!, r)));
        }

        var icon = Kit == null || _openProperties?.Node == null ? null : ExpeditionNodeArt.Picture(Kit, _openProperties.Node.Type);
        if (offer == ExpeditionOffer.BuyHealing && game != null)
        {
            // The price comes from the model, so without a game context healing falls through to a
            // plain green button.
            return new(icon, Translate(button) ?? button, text, Translate(button) ?? button, game.ExpeditionModel.GetHealingPrice(), ExpeditionUISingleChoiceBehaviour.ButtonTypeEnum.Price);
        }

        var colour = offer == ExpeditionOffer.Leave ? ExpeditionUISingleChoiceBehaviour.ButtonTypeEnum.ChooseYellow : ExpeditionUISingleChoiceBehaviour.ButtonTypeEnum.ChooseGreen;
        return new(icon, Translate(button) ?? button, text, Translate(button) ?? button, default, colour);
    }

    /// <summary>
    /// Currency names fall back from translation to row id to empty text; other rewards show their
    /// raw type.
    /// </summary>
    private string RewardName(GameContext game, Reward reward) =>
        reward.Type == nameof(RewardType.Currencies) && game.DefinitionsModel.CurrencyDefModel.GetDefinition(reward.TypeId, false, false) is { } row
            ? Translate(row.name) ?? row.id ?? string.Empty
            : reward.Type;

    private void Choose(int index)
    {
        if (_openProperties?.Node is not { } node || index >= _offers.Count)
        {
            return;
        }

        AddCommand(new ChooseExpeditionOfferInput { NodeId = node.Id, Offer = _offers[index] });
        // Read straight after the command: an unresolved node raises no event and keeps the popup
        // open for another choice.
        if (GameContext is GameContext game && game.ExpeditionModel.IsCurrentResolved)
        {
            EventAggregator?.Trigger(new OfferTakenEvent { Node = node, Offer = _offers[index] });
            DeactivateView(false);
        }
    }

    private static void Set(ExpeditionUISingleChoiceBehaviour? card, ExpeditionUISingleChoiceBehaviour.Data? data, Action callback)
    {
        if (card == null)
        {
            return;
        }

        if (data is { } d)
        {
            card.SetData(d, callback);
        }
        else
        {
            card.Hide();
        }
    }

    /// <summary>An offer was taken; the node is done.</summary>
    public sealed class OfferTakenEvent : IEvent
    {
        public required ExpeditionNodeDataSlim Node { get; init; }

        public ExpeditionOffer Offer { get; init; }
    }
}
