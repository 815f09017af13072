using Brix.Client.Screens.Summons.Storage;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class CurrencyTabTests
{
    [Fact]
    public void A_storage_currency_gains_its_icon_above_zero_refreshes_it_and_loses_it_at_zero()
    {
        using var bed = new SummonTestbed(CoreLoop.Storage);
        var page = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<CurrencyTabBehaviour>()).First(p => p != null)!;
        var wallet = bed.Game.CurrencyModel;
        var tags = GameCurrencyId.DisassembleTag;
        wallet.CurrencyAdd(tags, -wallet.GetCurrencyAmount(tags));
        Assert.Null(page.IconOf(tags));

        wallet.CurrencyAdd(tags, 5);
        var icon = page.IconOf(tags);
        Assert.Equal(5, icon!.Amount);
        wallet.CurrencyAdd(tags, 2);
        Assert.Same(icon, page.IconOf(tags));
        Assert.Equal(7, icon.Amount);
        wallet.CurrencyAdd(tags, -7);
        Assert.Null(page.IconOf(tags));
    }

    [Fact]
    public void A_currency_kept_out_of_the_storage_never_gets_an_icon()
    {
        using var bed = new SummonTestbed(CoreLoop.Storage);
        var page = bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<CurrencyTabBehaviour>()).First(p => p != null)!;

        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 1000);

        Assert.Null(page.IconOf(GameCurrencyId.Gold));
        Assert.All(page.Listed, id => Assert.True(bed.Game.DefinitionsModel.CurrencyDefModel.GetDefinition(id)!.in_storage));
        Assert.Contains(GameCurrencyId.Hearts.Id, page.Listed);
    }
}
