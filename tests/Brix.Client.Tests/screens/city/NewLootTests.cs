using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class NewLootTests
{
    private static NewLootBehaviour Shown(CityTestbed bed)
    {
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.NewLoot.Id));
        return (NewLootBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewLoot);
    }

    [Fact]
    public void The_first_armor_and_gloves_of_one_claim_show_one_after_the_other_and_the_flow_goes_on_after_claim()
    {
        using var bed = new CityTestbed();
        var model = NewLootModel.Of(bed.Context);
        var claims = 0;
        var continued = 0;
        bed.Context.EventAggregator.Register<NewLootBehaviour.ClaimClickedEvent>(_ => claims++, QuillMoor.Common.HandlerPriority.Normal);

        // The demo player owns gear already: forget every record, as for a player who never found any.
        bed.Game.NotificationModel.Reset();
        bed.Game.NotificationModel.LoadSessionData();
        model.ClearBuffer();
        bed.Game.ItemModel.AddAmount(1, 1);
        bed.Game.ItemModel.AddAmount(2, 1);
        bed.Game.ItemModel.AddAmount(31, 1);
        Assert.Equal(2, model.NewLootBuffer.Count);
        model.ShowNewRewards(null, () => continued++);
        Assert.Empty(model.NewLootBuffer);

        var popup = Shown(bed);
        Assert.True(popup.NextButton!.Owner.ActiveSelf);
        Assert.False(popup.ClaimButton!.Owner.ActiveSelf);
        Assert.True(popup.NewLootItems!.Owner.ActiveSelf);
        Assert.Equal("Armor", popup.NewLootItems.Definition!.type_id);
        Assert.False(string.IsNullOrEmpty(popup.NewLootItems.RightInfoText!.Text));

        bed.Click(popup.NextButton.Owner);
        Assert.Equal(1, popup.CurrentRewardIndex);
        Assert.Equal("Gloves", popup.NewLootItems.Definition!.type_id);
        Assert.True(popup.ClaimButton.Owner.ActiveSelf);
        Assert.False(popup.NextButton.Owner.ActiveSelf);
        Assert.Equal(0, continued);

        bed.Click(popup.ClaimButton.Owner);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.NewLoot.Id));
        Assert.Equal((1, 1), (claims, continued));
    }

    [Fact]
    public void Nothing_new_goes_on_at_once_and_only_notifiable_currencies_count()
    {
        using var bed = new CityTestbed();
        var model = NewLootModel.Of(bed.Context);
        var continued = 0;
        model.ClearBuffer();
        model.ShowNewRewards(null, () => continued++);
        model.ShowNewRewards(null, null);
        Assert.Equal(1, continued);
        bed.Seconds(1);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NewLoot));

        var notes = bed.Game.NotificationModelReadOnly;
        var currencies = bed.Game.DefinitionsModel.CurrencyDefModel.GetDefinitions();
        var quiet = currencies.First(c => !c.notifiable && c.def_id > 0 && !notes.WasNotification(NotificationType.Currencies, c.def_id));
        var loud = currencies.First(c => c.notifiable && !notes.WasNotification(NotificationType.Currencies, c.def_id));
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(quiet.def_id), 5);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(loud.def_id), 1);
        var entry = Assert.Single(model.NewLootBuffer);
        Assert.Equal(loud.def_id, entry.Reward.TypeId);

        model.ShowNewRewards(null, () => continued++);
        var popup = Shown(bed);
        Assert.True(popup.ClaimButton!.Owner.ActiveSelf);
        Assert.False(popup.NextButton!.Owner.ActiveSelf);
        Assert.Equal(loud.name_plural, popup.NewLootCurrencies!.TitleText!.Text);
        Assert.Equal(2, popup.NewLootCurrencies.LeftInfoList.Count(l => l.Owner.ActiveSelf));
    }

    [Theory]
    [InlineData(1, "New weapon (Common)")]
    [InlineData(3, "New weapon (Rare)")]
    [InlineData(5, "New weapon (Legendary)")]
    public void A_new_weapon_names_its_quality_after_the_caption(int weaponDefId, string caption)
    {
        using var bed = new CityTestbed();
        var model = NewLootModel.Of(bed.Context);
        bed.Game.NotificationModel.Reset();
        bed.Game.NotificationModel.LoadSessionData();
        model.ClearBuffer();
        bed.Game.WeaponModel.AddNewWeapon(weaponDefId, 1);
        model.ShowNewRewards(null, null);

        var popup = Shown(bed);
        Assert.True(popup.NewLootWeapon!.Owner.ActiveSelf);
        Assert.Equal(caption, popup.NewLootWeapon.TypeText!.Text);

        // Every row of the weapon's detail is listed, down to its damage and health bonuses.
        var weapon = bed.Game.WeaponModel.CreateNewWeaponData(weaponDefId, 1);
        var rows = bed.Game.WeaponModel.GetWeaponStats(weapon, 1);
        var lines = popup.NewLootWeapon.LeftInfoList.Where(l => l.Owner.ActiveSelf).Select(l => l.Text).ToList();
        Assert.Equal(rows.Count, lines.Count);
        Assert.Contains(lines, l => l.StartsWith("Damage  +", StringComparison.Ordinal) && l.EndsWith('%'));
        Assert.Contains(lines, l => l.StartsWith("Health  +", StringComparison.Ordinal) && l.EndsWith('%'));
    }
}
