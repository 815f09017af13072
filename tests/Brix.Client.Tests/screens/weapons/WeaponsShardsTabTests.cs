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
        var tab = (WeaponsShardsTabBehaviour)loop.Tabs!.Tabs[2];
        loop.Tabs.OnTabClicked(2);
        bed.Frames(1);
        Assert.True(tab.Initialized);
        var heroShard = bed.Game.DefinitionsModel.ShardsDefModel.GetDefinitions().First(r => r.type == "Hero");

        bed.Game.ShardModel.AddAmount(heroShard.def_id, 5);
        bed.Frames(1);

        Assert.Empty(tab.ShardIcons);
        Assert.Equal(0, tab.Container!.ChildCount);
    }
}
