/*
 * Fills one beginner layout from an offer and its pack, then keeps the countdown line current.
 * SetData sorts the pack's rewards into hero, weapon and rest, draws them and hands the pack to
 * the buy control. It ends in Refresh, which the popup repeats on its ticks and after a claim. The
 * pack state lives in BuyPack, and this class only reads it or marks it expired.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// One layout of the beginner pack popup: the pack's first hero in front with its name and stars, the other
/// rewards beside it, and the pack's buy control (value, limit, VIP experience, button).
/// </summary>
public sealed class OfferLevelPackBeginnerContentBehaviour : Behaviour
{
    public Label? Title { get; set; }

    public Label? RemainingTimer { get; set; }

    public Image? HeroPortrait { get; set; }

    public Label? HeroName { get; set; }

    /// <summary>The pack hero's stars.</summary>
    public Heroes.StarsBehaviour? HeroStarsBehaviour { get; set; }

    public RewardSlotsRow? Rewards { get; set; }

    public OfferPackBehaviour? BuyPack { get; set; }

    public Func<HeroDefData, Brix.Engine.Rendering.Sprite?>? PortraitLookup { get; set; }

    public Reward HeroReward { get; private set; }

    public Reward WeaponReward { get; private set; }

    public List<Reward> RestRewards { get; } = new();

    public IOfferDataReadOnly? OfferData { get; private set; }

    public IPackDataReadOnly? PackData { get; private set; }

    protected override void Init()
    {
        base.Init();
        // A copied layout would otherwise draw into the template's row, so it gets a row bound to
        // its own container.
        Rewards = OfferRewardSlots.Rebind(Rewards, Owner);
    }

    public void SetData(IOfferDataReadOnly offer, IPackDataReadOnly pack, int sortingOrder)
    {
        (OfferData, PackData) = (offer, pack);
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        // The first hero and the first weapon go to the showcase; everything else is listed.
        (HeroReward, WeaponReward) = (default, default);
        // The list outlives a call, so without clearing it a second SetData would append to the
        // previous pack's rewards.
        RestRewards.Clear();
        foreach (var reward in pack.GetRewards(game.RewardsModel))
        {
            // TypeId 0 marks an empty place, so only the first hero gets in. Heroes A and B with
            // weapon C give hero A, weapon C and rest B, and the row then shows C, B.
            if (reward.Type == nameof(RewardType.Heroes) && HeroReward.TypeId == 0)
            {
                HeroReward = reward;
            }
            else if (reward.Type == nameof(RewardType.Weapons) && WeaponReward.TypeId == 0)
            {
                WeaponReward = reward;
            }
            else
            {
                RestRewards.Add(reward);
            }
        }

        var shown = new List<Reward>();
        if (WeaponReward.TypeId != 0)
        {
            shown.Add(WeaponReward);
        }

        shown.AddRange(RestRewards);
        Rewards?.Show(game, shown);
        SetHero(game);
        Title.Put(Translate(offer.DefData.name));
        // Must come before Refresh, which reads the pack state that this call sets.
        BuyPack?.SetData(pack, sortingOrder + 1);
        Refresh();
    }

    /// <summary>The countdown, or the reason the pack cannot be bought.</summary>
    public bool Refresh()
    {
        if (OfferData == null || BuyPack == null)
        {
            return false;
        }

        // Only a pack still open for buying expires, so a sold-out one keeps its limit text when
        // the time ends.
        if (OfferPopups.Seconds(this, OfferData) <= 0 && BuyPack.PackState == OfferPackState.Ok)
        {
            BuyPack.SetExpired();
        }

        RemainingTimer.Put(BuyPack.PackState switch
        {
            OfferPackState.Expired => Translate("BLD071"),
            OfferPackState.LimitReached => Translate("BLD080"),
            _ => OfferPopups.RemainingText(this, OfferData),
        });
        // False tells the popup to stop ticking, since the line no longer changes with time.
        return BuyPack.PackState == OfferPackState.Ok;
    }

    private void SetHero(GameContext game)
    {
        HeroPortrait?.Owner.SetActive(HeroReward.TypeId != 0);
        if (HeroReward.TypeId == 0)
        {
            HeroName.Put(string.Empty);
            return;
        }

        var hero = game.DefinitionsModel.HeroDefModel.GetDefinition(HeroReward.TypeId)!;
        HeroName.Put(TranslateName(hero.name));
        HeroStarsBehaviour?.ShowStars(hero.stars, false);

        if (HeroPortrait != null)
        {
            HeroPortrait.Sprite = PortraitLookup?.Invoke(hero);
        }
    }
}
