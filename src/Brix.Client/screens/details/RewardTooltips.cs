/*
 * Connects reward icons to detail popups in two halves. Compose, run for a presentation context,
 * installs an instance of this class and the shop routes, and adds sources that turn an icon's
 * click event into a Reward tagged with the icon's parent popup. Open goes the other way: it takes
 * a Reward, builds display data through the game's models and opens the popup that fits its type.
 * Reward is thus the common form between the two, and the class itself holds no state.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Social;
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Screens.Details;

/// <summary>
/// The features' reward icons and detail popups, handed to the presentation context so that a popup's tooltips
/// open the read-only detail of any reward kind. Built from throw-away data: nothing is granted or stored.
/// </summary>
public sealed class RewardTooltips : IRewardDetails
{
    /// <summary>Gives the context the icon clicks its popups' tooltips listen to, the details they open and the shops behind the currency bars.</summary>
    public static void Compose(PresentationContext context)
    {
        context.RewardDetails = new RewardTooltips();
        context.CurrencyShops = new CurrencyShopRoutes(context);
        // Each source yields null when the icon holds nothing to show: no hero, a weapon or shard
        // with definition id 0, or an empty item. Heroes and weapons pass amount 1 and their
        // level, items and shards their amount; a weapon of definition 12 at level 3 becomes
        // Reward(Weapons, 12, 1, 3). The sources are appended, while the two properties above are
        // replaced, so a second call on the same context would list them twice.
        context.TooltipSources.AddRange(
        [
            new TooltipSource<HeroIcon.OnClickedEvent>(e => e.HeroData is { } hero
                ? new TooltipClick(e.HeroIcon.ParentPopup, new Reward(RewardType.Heroes, hero.def_id, 1, hero.GetLevel()), true)
                : null),
            new TooltipSource<WeaponIcon.OnClickedEvent>(e => e.WeaponData is { def_id: > 0 } weapon
                ? new TooltipClick(e.WeaponIcon.ParentPopup, new Reward(RewardType.Weapons, weapon.def_id, 1, weapon.GetLevel()))
                : null),
            new TooltipSource<ItemIcon.OnClickedEvent>(e => e.ItemData is { IsEmpty: false } item
                ? new TooltipClick(e.ItemIcon.ParentPopup, new Reward(RewardType.Items, item.def_id, item.GetAmount()))
                : null),
            new TooltipSource<ShardIcon.OnClickedEvent>(e => e.ShardData is { def_id: > 0 } shard
                ? new TooltipClick(e.ShardIcon.ParentPopup, new Reward(RewardType.Shards, shard.def_id, shard.GetAmount()))
                : null),
        ]);
    }

    /// <summary>
    /// Returns true when a popup was asked for, and false when there is no full game context or the
    /// reward's type has no detail popup here.
    /// </summary>
    public bool Open(PresentationContext context, Reward reward, float cameraDepth)
    {
        // The concrete type is needed because the cases below use its models to create data.
        if (context.GameContext is not GameContext game)
        {
            return false;
        }

        var popups = context.PopupModel;
        switch (reward.RewardType)
        {
            // The hero popup takes a list, so the one hero is wrapped in it with the count hidden;
            // this case does not use cameraDepth.
            case RewardType.Heroes:
                popups.OpenPopup(Popup.NewHeroes, new NewHeroesBehaviour.OpenProperties
                {
                    NewHeroes = [game.HeroModel.CreateNewHeroData(reward.TypeId, reward.Level, 0)],
                    ShowCount = false,
                    ShowCloseButton = true,
                    ShowBackground = true,
                    FromPrefab = true,
                });
                return true;
            // Only type and level matter here; the reward's amount is not passed on.
            case RewardType.Weapons:
                popups.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties
                {
                    WeaponData = game.WeaponModel.CreateNewWeaponData(reward.TypeId, reward.Level),
                    State = WeaponDetailBehaviour.State.FromShard,
                    ReadOnly = true,
                    OverrideCameraDepth = cameraDepth,
                    FromPrefab = true,
                });
                return true;
            // The amount goes into the created item and is shown, so a reward of 50 reads as 50 in
            // the detail.
            case RewardType.Items:
                popups.OpenPopup(Popup.ItemDetail, new ItemDetailBehaviour.OpenProperties
                {
                    ItemData = game.ItemModel.CreateNewItemData(reward.TypeId, reward.Amount, true),
                    ReadOnly = true,
                    ShowAmount = true,
                    OverrideCameraDepth = cameraDepth,
                    FromPrefab = true,
                });
                return true;
            case RewardType.Shards:
                popups.OpenPopup(Popup.ShardDetail, new ShardDetailBehaviour.OpenProperties
                {
                    ShardData = game.ShardModel.CreateNewShardData(reward.TypeId, reward.Amount),
                    ReadOnly = true,
                    OverrideCameraDepth = cameraDepth,
                    FromPrefab = true,
                });
                return true;
            // An icon has neither level nor amount to show, so its definition is handed over
            // directly and no data is created.
            case RewardType.PlayerIcons:
                popups.OpenPopup(Popup.PlayerIconDetail, new PlayerIconDetailBehaviour.OpenProperties
                {
                    PlayerIconDefinition = game.DefinitionsModel.PlayerIconsDefModel.GetDefinition(reward.TypeId, false, true),
                    OverrideCameraDepth = cameraDepth,
                    FromPrefab = true,
                });
                return true;
            // Currencies, for example, end here, and the caller learns from false that nothing
            // opened.
            default:
                return false;
        }
    }
}
