/*
 * Tests the energy bar on the summon screen, whose summon opens at VIP 5. The Summon helper builds
 * the scene, raises the VIP level through its currency, charges the bar and returns both with a
 * recorder of reported commands. Tests then click the bar and compare its labels, the hero count,
 * the charge and the recorded names, which shows whether a click really summoned or only explained
 * why not. The caller owns the returned testbed and must dispose it.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class VIPEnergyBarTests
{
    /// <summary>The commands the game ran and would report, by name.</summary>
    private sealed class Reported : INetworkCommandProcessor
    {
        public List<string> Names { get; } = [];

        public void Process(ICommandInputData inputData, ICommandOutputData outputData, bool sendAsap) => Names.Add(inputData.GetCommandName());
    }

    private static (SummonTestbed Bed, VIPEnergyBar Bar, Reported Commands) Summon(int vipLevel, int energy)
    {
        var bed = new SummonTestbed();
        var commands = new Reported();
        // Injected before the VIP points and the energy are added, so the tests that expect an
        // empty list also rely on this setup reporting nothing.
        bed.Game.CommandProcessor.InjectNetworkProcessor(commands);
        // Each row holds the points of its own step, so reaching level 4 takes the sum of rows 1
        // to 4. A level of 0 gives a sum of 0 and skips the currency and popup steps.
        var xp = bed.Game.DefinitionsModel.VIP.GetDefinitions().Where(r => r.level >= 1 && r.level <= vipLevel).Sum(r => (long)r.vip_xp);
        if (xp > 0)
        {
            bed.Game.CurrencyModel.CurrencyAdd(VIPModel.Currency, xp);
            bed.Seconds(1f);
            // The level-up popup would otherwise lie over the bar and take the clicks; the waits
            // give it time to open and then to close.
            bed.Context.PopupModel.ClosePopup(Popup.VIPNewLevel);
            bed.Seconds(1f);
        }

        bed.Game.EnergyBarModel.AddEnergy(energy);
        bed.Seconds(0.5f);
        return (bed, bed.Loop.EnergyBar!, commands);
    }

    /// <summary>
    /// Searches the persistent scene as well as the loaded ones, so a message is found wherever it
    /// is shown. The match is on the whole text of a visible label.
    /// </summary>
    private static bool Shows(SummonTestbed bed, string text) =>
        bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .SelectMany(r => r.GetComponentsInChildren<Label>()).Any(l => l.Owner.ActiveInHierarchy && l.Text == text);

    [Fact]
    public void Below_vip_5_the_bar_says_where_it_unlocks_and_a_tap_shows_that_level_instead_of_summoning()
    {
        // The bar is full on purpose: only the level stands in the way of the summon, and the
        // animator stays off in spite of the charge.
        var (bed, bar, commands) = Summon(4, 100);
        using var _ = bed;
        var heroes = bed.Game.HeroModel.GetCount();
        Assert.Equal("100 / 100", bar.Value!.Text);
        Assert.True(bar.TitlePanel!.ActiveInHierarchy);
        Assert.Equal("Unlocks at VIP 5", bar.ClaimText!.Text);
        Assert.False(bar.HeroIconAnimator!.Enabled);

        bed.Click(bar.ClaimButton!.Owner);
        bed.Seconds(1f);

        var info = bed.Active<VIPInfoBehaviour>()!;
        Assert.Equal(5, info.Target!.VipDefData!.level);
        Assert.Contains("Energy bar summon", info.Target.PermaBenefitsText!.Text, StringComparison.Ordinal);
        // The bar is captioned by the benefit's name as the levels list it.
        Assert.Equal("Energy bar summon", bar.Owner.FindDeep("Caption")!.GetComponent<Label>()!.Text);
        Assert.DoesNotContain("energy_bar:summon", commands.Names);
        Assert.Equal((heroes, 100), (bed.Game.HeroModel.GetCount(), bed.Game.EnergyBarModel.ChargedTo));
    }

    [Fact]
    public void From_vip_5_a_bar_short_of_full_says_how_much_energy_is_missing()
    {
        var (bed, bar, commands) = Summon(5, 60);
        using var _ = bed;
        Assert.False(bar.TitlePanel!.ActiveInHierarchy);
        Assert.Equal(("60 / 100", 60f), (bar.Value!.Text, bar.SliderValue));

        bed.Click(bar.ClaimButton!.Owner);
        bed.Seconds(0.2f);

        // The missing energy is 100 - 60 = 40. The click must leave the charge as it was.
        Assert.True(Shows(bed, "40 more energy to summon"));
        Assert.Empty(commands.Names);
        Assert.Equal(60, bed.Game.EnergyBarModel.ChargedTo);
    }

    [Theory]
    [InlineData(4, 100)]
    [InlineData(5, 60)]
    public void The_bars_caption_count_and_button_are_drawn_at_a_readable_size_inside_their_boxes(int vipLevel, int energy)
    {
        var (bed, bar, _) = Summon(vipLevel, energy);
        using var __ = bed;
        // Hidden and empty labels are left out, since they draw nothing. The two checks below make
        // sure the caption and the state text are among those measured.
        var labels = bar.Owner.GetComponentsInChildren<Label>().Where(l => l.Owner.ActiveInHierarchy && !string.IsNullOrEmpty(l.Text)).ToList();
        Assert.Contains(labels, l => l.Text == "Energy bar summon");
        Assert.Contains(labels, l => l.Text == (vipLevel < 5 ? "Unlocks at VIP 5" : energy + " / 100"));
        Assert.All(labels, l =>
        {
            // The drawn size is the font size times the scale inherited from the parents: a font
            // of 44 at scale 0.5 just reaches 22.
            Assert.True(l.Layout.FontSize * l.Transform.LossyScale.Y >= 22, $"'{l.Text}' is drawn at {l.Layout.FontSize * l.Transform.LossyScale.Y}");
            var box = l.RectTransform.LocalRect;
            // Both sides are in the label's own units, so scale plays no part here; half a unit is
            // allowed for rounding.
            Assert.True(l.Layout.Width <= box.Width + 0.5f && l.Layout.Height <= box.Height + 0.5f, $"'{l.Text}' runs out of its box");
        });
    }

    [Fact]
    public void From_vip_5_a_full_bar_summons_one_hero_for_its_charge_and_reveals_it()
    {
        var (bed, bar, commands) = Summon(5, 130);
        using var _ = bed;
        var heroes = bed.Game.HeroModel.GetCount();
        // Full charge together with the needed level turns on the flash and the hero icon's
        // animation; the flash must go out again once the charge drops to 30.
        Assert.True(bar.ParticleFlashBar!.ActiveSelf);
        Assert.True(bar.HeroIconAnimator!.Enabled);

        bed.Click(bar.ClaimButton!.Owner);
        bed.Seconds(1f);

        Assert.Equal(["energy_bar:summon"], commands.Names);
        // The level's benefit kept the charge past one bar: one summon takes a full bar and leaves the rest.
        Assert.Equal((heroes + 1, 30), (bed.Game.HeroModel.GetCount(), bed.Game.EnergyBarModel.ChargedTo));
        Assert.Single(bed.ClaimReveal());
        Assert.Equal("30 / 100", bar.Value!.Text);
        Assert.False(bar.ParticleFlashBar.ActiveSelf);
    }

    [Fact]
    public void A_full_bar_with_a_full_hero_storage_says_so_and_summons_nothing()
    {
        var (bed, bar, commands) = Summon(5, 100);
        using var _ = bed;
        var heroes = bed.Game.HeroModel;
        var defId = bed.Game.DefinitionsModel.HeroDefModel.GetDefinition("hero_knight")!.def_id;
        // Fills until not even one more hero fits, so the full bar and the level are met and only
        // the storage can refuse.
        while (heroes.IsEnoughStorageCapacity(1))
        {
            heroes.AddNewHero(defId, 1, 1);
        }

        bed.Click(bar.ClaimButton!.Owner);
        bed.Seconds(1f);

        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.InfoPopup));
        // The message is looked up by its translation key, so a change of wording does not break
        // the test.
        Assert.True(Shows(bed, bed.Loop.Translate("BLD140")!));
        Assert.Empty(commands.Names);
        Assert.Equal(100, bed.Game.EnergyBarModel.ChargedTo);
    }
}
