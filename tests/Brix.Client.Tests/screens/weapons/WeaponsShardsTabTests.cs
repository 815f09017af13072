/*
 * Checks the shard and currency pages of the storage screen. Each test opens the storage, chooses
 * a tab through OnTabClicked and runs frames so that the page can fill before its contents are
 * read. Expected entries come from the game's models and definitions, and amounts are changed
 * there directly.
 */
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponsShardsTabTests
{
    [Fact]
    public void Hero_shard_changes_never_give_the_weapon_shards_page_a_slot()
    {
        using var bed = new GearTestbed(hub: true);
        var loop = bed.OpenStorage();
        // The weapon shards page is the third tab, and the cast fails the test if another page
        // takes that place.
        var tab = (WeaponsShardsTabBehaviour)loop.Tabs!.Tabs[2];
        loop.Tabs.OnTabClicked(2);
        bed.Frames(1);
        // The page has to be set up before the shard change, or an empty list would prove nothing
        // about how it reacts.
        Assert.True(tab.Initialized);
        var heroShard = bed.Game.DefinitionsModel.ShardsDefModel.GetDefinitions().First(r => r.type == "Hero");

        bed.Game.ShardModel.AddAmount(heroShard.def_id, 5);
        bed.Frames(1);

        Assert.Empty(tab.ShardIcons);
        Assert.Equal(0, tab.Container!.ChildCount);
    }

    [Fact]
    public void Without_weapon_shards_the_page_says_so()
    {
        using var bed = new GearTestbed(hub: true);
        // ToList takes the matching stacks out first, because the loop changes the amounts that
        // the filter looks at.
        foreach (var stack in bed.Game.ShardModel.PlayerShardsReadOnly.Where(s => s.ShardType == QuillMoor.Game.ShardType.Weapon && s.GetAmount() > 0).ToList())
        {
            // Adding the negated amount empties the stack: one that holds 12 gets -12.
            bed.Game.ShardModel.AddAmount(stack.def_id, -stack.GetAmount());
        }

        var loop = bed.OpenStorage();
        var tab = (WeaponsShardsTabBehaviour)loop.Tabs!.Tabs[2];
        loop.Tabs.OnTabClicked(2);
        bed.Frames(5);
        Assert.Empty(tab.ShardIcons);
        Assert.True(tab.EmptyText!.Owner.ActiveInHierarchy);
        Assert.Equal("No shards yet. Shards come from bosses, markets and rewards.", tab.EmptyText.Text);
    }

    [Fact]
    public void The_storage_loop_lists_the_storage_currencies_and_a_tap_opens_the_currency_detail()
    {
        using var bed = new GearTestbed(hub: true);
        var currency = bed.Game.CurrencyModel.PlayerCurrenciesReadOnly.First(c => c.Def?.in_storage == true);
        // Makes sure the player owns some of the currency before the page is built.
        bed.Game.CurrencyModel.CurrencyAdd(QuillMoor.Game.GameCurrency.Get(currency.def_id), 5);
        var loop = bed.OpenStorage();
        // Looked up by type, so this test does not depend on the order of the tabs.
        var index = loop.Tabs!.Tabs.FindIndex(t => t is Brix.Client.Screens.Summons.Storage.CurrencyTabBehaviour);
        var tab = (Brix.Client.Screens.Summons.Storage.CurrencyTabBehaviour)loop.Tabs.Tabs[index];
        loop.Tabs.OnTabClicked(index);
        bed.Frames(5);
        Assert.Contains(currency.def_id, tab.Listed);
        // Comparing with true also covers a currency without a definition: its null counts as not
        // belonging in storage.
        Assert.DoesNotContain(bed.Game.CurrencyModel.PlayerCurrenciesReadOnly, c => c.Def?.in_storage != true && tab.Listed.Contains(c.def_id));

        bed.Click(tab.IconOf(QuillMoor.Game.GameCurrency.Get(currency.def_id))!.Owner);
        var detail = bed.Popup<Brix.Client.Screens.Framework.CurrencyDetailBehaviour>(Brix.Client.Screens.Framework.Popup.CurrencyDetail);
        Assert.True(bed.IsShown(Brix.Client.Screens.Framework.Popup.CurrencyDetail));
        Assert.NotNull(detail);
    }
}
