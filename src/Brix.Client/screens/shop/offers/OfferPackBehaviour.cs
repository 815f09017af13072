using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>One pack of an offer listing all of its rewards and its value beside the limit, VIP and buy button.</summary>
public sealed class OfferPackBehaviour : OfferPackWidget
{
    public RewardSlotsRow? Rewards { get; set; }

    public Label? PackValue { get; set; }

    protected override void ShowRewards(GameContext game, IPackDataReadOnly pack, int sortingOrder)
    {
        Rewards?.Show(game, pack.GetRewards(game.RewardsModel));
        OfferRewardSlots.FitToCells(Rewards, OfferScreens.RewardCell);
        PackValue.Put(string.Format(CultureInfo.GetCultureInfo("en-US"), "{0}x", pack.DefData.value));
    }

    protected override void Init()
    {
        base.Init();
        Rewards = OfferRewardSlots.Rebind(Rewards, Owner);
    }
}
