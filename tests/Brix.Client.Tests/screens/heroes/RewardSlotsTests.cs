/*
 * Opens the rewards list popup with hand-made rewards and checks which slot type each reward gets
 * and what that slot draws. Both tests follow one path: pick definitions from the game's own
 * tables, note the player's stock, open the popup read-only, let 30 frames pass and read the slots
 * in the order of the rewards. Expected pictures come from the same definition rows, so a change
 * of game data does not break the tests. The stock is compared again at the end, because showing a
 * reward must not grant it.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which keeps the screen
/// tests apart.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class RewardSlotsTests
{
    [Fact]
    public void The_rewards_list_draws_a_currency_an_item_and_a_weapon_each_in_its_own_slot_with_picture_amount_and_frame_and_grants_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var game = bed.Game;
        var definitions = game.DefinitionsModel;
        var item = definitions.ItemDefModel.GetDefinitions().First(i => i.type == "Armor");
        var weapon = definitions.WeaponsDefModel.GetDefinitions().Last();
        // Stock is noted before the popup opens, since the player may already hold this item; only
        // the difference matters at the end.
        var heldItems = game.ItemModel.GetAmount(item.def_id);
        var heldWeapons = game.WeaponModel.PlayerWeapons.Count;
        // Amounts 1500, 3 and 2 differ from each other, so a slot that took its neighbour's amount
        // would fail. The order here fixes the indices used on the slots below.
        var rewards = new List<Reward>
        {
            Reward.GetCurrencyReward(1, 1500),
            new(RewardType.Items, item.def_id, 3),
            new(RewardType.Weapons, weapon.def_id, 2, level: 5),
        };

        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties { FromPrefab = true, Rewards = rewards, ReadOnly = true });
        bed.Frames(30);
        var list = (RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList);

        Assert.Equal(3, list.Slots.Count);
        var currency = Assert.IsType<CurrencySlot>(list.Slots[0]);
        // Data with amount 0 is created just to reach the currency's definition and its icon name.
        Assert.Equal(game.CurrencyModel.CreateNewCurrencyData(1, 0).Def!.icon, currency.Icon!.Sprite!.Name);
        // The expected text goes through the game's own formatter, so the check holds however 1500
        // is abbreviated or grouped.
        Assert.Equal(NumberFormatter.ToFormattedString(1500), currency.AmountText!.Text);

        var items = Assert.IsType<ItemSlot>(list.Slots[1]);
        Assert.Equal(item.def_id, items.ItemIcon!.GetItemData()!.def_id);
        Assert.Equal(item.icon, items.ItemIcon.Icon!.Sprite!.Name);
        Assert.True(items.BottomPanel!.ActiveSelf);
        Assert.Equal("3x", items.AmountText!.Text);

        var weapons = Assert.IsType<WeaponSlot>(list.Slots[2]);
        var shown = weapons.WeaponIcon!.GetWeaponData()!;
        // The level comes from the reward (5), not from the weapon's definition or from a weapon
        // the player owns.
        Assert.Equal((weapon.def_id, 5), (shown.def_id, shown.GetLevel()));
        Assert.Equal(weapon.icon, weapons.WeaponIcon.Icon!.Sprite!.Name);
        // The frame picture belongs to the weapon's quality, so it is looked up in the qualities
        // table and not in the weapon row.
        var quality = definitions.WeaponQualitiesDefModel.GetDefinition(shown.WeaponQualityType.ToString(), false, false)!;
        Assert.Equal(quality.frame_asset, weapons.WeaponIcon.FrameImage!.Sprite!.Name);
        Assert.Equal("2x", weapons.AmountText!.Text);

        // The slots show what a reward would give; the player's stock is untouched.
        Assert.Equal(heldItems, game.ItemModel.GetAmount(item.def_id));
        // Weapons are counted as entries, so even one granted weapon of any kind would show.
        Assert.Equal(heldWeapons, game.WeaponModel.PlayerWeapons.Count);
    }

    [Fact]
    public void Shard_and_hero_rewards_get_their_slots_with_the_shard_picture_and_the_hero_tile_at_the_reward_level()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var game = bed.Game;
        var shard = game.DefinitionsModel.ShardsDefModel.GetDefinitions().First();
        var hero = game.DefinitionsModel.HeroDefModel.GetDefinitions().First();
        // Only the number of owned heroes is kept, which is enough to notice a granted one.
        var owned = game.HeroModel.PlayerHeroesReadOnly.Count;
        var rewards = new List<Reward> { new(RewardType.Shards, shard.def_id, 7), new(RewardType.Heroes, hero.def_id, 1, level: 3) };

        bed.Context.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties { FromPrefab = true, Rewards = rewards, ReadOnly = true });
        bed.Frames(30);
        var list = (RewardsListBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.RewardsList);

        Assert.Equal(2, list.Slots.Count);
        var shards = Assert.IsType<ShardRewardSlot>(list.Slots[0]);
        var shown = shards.Slot!.ShardData!;
        // The slot's data carries the shard's id_shard, while the reward above was made with
        // def_id. The amount is compared as a long, hence 7L.
        Assert.Equal((shard.id_shard, 7L), (shown.DefId, shown.GetAmount()));
        Assert.NotNull(shards.Slot.Icon!.Icon!.Sprite);
        // The sprite must be the very picture the icon asked for; the null check before it rules
        // out an icon that never loaded.
        Assert.Equal(shards.Slot.Icon.Picture.Name, shards.Slot.Icon.Icon.Sprite!.Name);
        Assert.Equal("7x", shards.Slot.BasicAmountText!.Text);

        var heroes = Assert.IsType<HeroRewardSlot>(list.Slots[1]);
        var tile = heroes.HeroIcon!.HeroData!;
        // Level 3 is set on the reward alone, so the tile can only show it if the slot passes the
        // reward's level on.
        Assert.Equal((hero.def_id, 3), (tile.def_id, tile.GetLevel()));
        Assert.NotNull(heroes.HeroIcon.Icon!.Sprite);
        Assert.Equal("1x", heroes.AmountText!.Text);
        Assert.Equal(owned, game.HeroModel.PlayerHeroesReadOnly.Count);
    }
}
