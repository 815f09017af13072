/*
 * Drives the hero shards page of the storage loop and checks two things: the badges that follow a
 * stack reaching its summon amount, and the message shown when no hero shards are held. Each test
 * builds its own GearTestbed, changes the shard model and finds the page by its type among the
 * storage tabs. Tabs are switched by calling OnTabClicked directly, without a pointer event.
 */
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class HeroesShardsTabTests
{
    [Fact]
    public void A_hero_stack_reaching_its_summon_amount_badges_the_storage_tab_and_its_cell_until_the_tab_is_left()
    {
        using var bed = new GearTestbed();
        var tabs = bed.OpenStorage().Tabs!;
        var page = tabs.Tabs.OfType<HeroesShardsTabBehaviour>().Single();
        var row = bed.Game.DefinitionsModel.ShardsDefModel.GetDefinition("shard_knight")!;
        Assert.False(page.NotificationIcon!.Owner.ActiveSelf);

        // Adding the row's whole amount reaches the threshold even from an empty stack.
        bed.Game.ShardModel.AddAmount(row.def_id, row.amount);

        Assert.True(page.NotificationIcon.Owner.ActiveSelf);
        tabs.OnTabClicked(tabs.Tabs.IndexOf(page));
        var cell = page.Cells.Single(c => c.Owner.ActiveSelf && c.ShardData?.def_id == row.def_id);
        Assert.True(page.IsMarked(row.def_id));
        Assert.True(cell.Icon!.NotificationIcon!.Owner.ActiveSelf);

        // Opening the page left the marks in place, as the asserts above show; moving to another
        // tab is what clears them and the notification.
        tabs.OnTabClicked(0);

        Assert.Empty(bed.Game.NotificationModelReadOnly.GetNotifications(NotificationType.FragmentsReady, false));
        Assert.False(page.NotificationIcon.Owner.ActiveSelf);
        Assert.False(page.IsMarked(row.def_id));
    }

    [Fact]
    public void Without_hero_shards_the_page_says_so_in_the_outlined_style_of_the_weapon_shards_page()
    {
        using var bed = new GearTestbed();
        // ToList takes the stacks out first, because AddAmount changes the amounts the filter
        // reads.
        foreach (var stack in bed.Game.ShardModel.PlayerShardsReadOnly.Where(s => s.GetAmount() > 0).ToList())
        {
            bed.Game.ShardModel.AddAmount(stack.def_id, -stack.GetAmount());
        }

        var tabs = bed.OpenStorage().Tabs!;
        var page = tabs.Tabs.OfType<HeroesShardsTabBehaviour>().Single();
        tabs.OnTabClicked(tabs.Tabs.IndexOf(page));
        bed.Frames(2);

        var heroMessage = page.ShardsInfoText!.GetComponent<Brix.Engine.Ui.Label>()!;
        // The weapon shards page is taken by position, so the cast throws if tab 2 becomes another
        // page.
        var weaponMessage = ((Brix.Client.Screens.Weapons.WeaponsShardsTabBehaviour)tabs.Tabs[2]).EmptyText!;
        Assert.True(page.ShardsInfoText.ActiveInHierarchy);
        Assert.Equal(weaponMessage.Text, heroMessage.Text);
        Assert.Equal((weaponMessage.Font, weaponMessage.Colour, weaponMessage.Material?.OutlineWidth), (heroMessage.Font, heroMessage.Colour, heroMessage.Material?.OutlineWidth));
        // Two missing materials would also compare equal above, as null widths; this rules that
        // out.
        Assert.NotNull(heroMessage.Material);
    }
}
