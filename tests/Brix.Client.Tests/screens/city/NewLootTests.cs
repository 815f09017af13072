/*
 * Checks the reveal popup for things a player obtains for the first time. Adding items, currencies
 * or weapons to the game models fills the new loot model's buffer; ShowNewRewards takes the buffer
 * over, opens the popup and calls its continuation once the last reward is claimed, or at once if
 * there is nothing to show. The demo player already owns gear, so tests that need a first find
 * reset the notification records and clear the buffer before adding anything. The remaining tests
 * look at the weapon panel: its caption, stats, skill and class.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.City;

[Collection(ScreensCollection.Name)]
public sealed class NewLootTests
{
    /// <summary>
    /// Waits a second for the popup to open and fails here, rather than at the cast, if it did not.
    /// </summary>
    private static NewLootBehaviour Shown(CityTestbed bed)
    {
        bed.Seconds(1);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.NewLoot.Id));
        return (NewLootBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.NewLoot);
    }

    // A player who never found a weapon wins one: its reveal opens.
    private static NewLootBehaviour RevealFirstWeapon(CityTestbed bed, int weaponDefId)
    {
        // The order matters: records are reset and loaded first so the weapon counts as never
        // found, and the buffer is cleared before the weapon is added so that the reveal holds
        // this weapon alone.
        var model = NewLootModel.Of(bed.Context);
        bed.Game.NotificationModel.Reset();
        bed.Game.NotificationModel.LoadSessionData();
        model.ClearBuffer();
        bed.Game.WeaponModel.AddNewWeapon(weaponDefId, 1);
        model.ShowNewRewards(null, null);
        return Shown(bed);
    }

    [Fact]
    public void The_first_armor_and_gloves_of_one_claim_show_one_after_the_other_and_the_flow_goes_on_after_claim()
    {
        using var bed = new CityTestbed();
        var model = NewLootModel.Of(bed.Context);
        var claims = 0;
        var continued = 0;
        // Counts claim events apart from the continuation, so the end of the test can tell that
        // both happened exactly once.
        bed.Context.EventAggregator.Register<NewLootBehaviour.ClaimClickedEvent>(_ => claims++, QuillMoor.Common.HandlerPriority.Normal);

        // The demo player owns gear already: forget every record, as for a player who never found any.
        bed.Game.NotificationModel.Reset();
        bed.Game.NotificationModel.LoadSessionData();
        model.ClearBuffer();
        bed.Game.ItemModel.AddAmount(1, 1);
        bed.Game.ItemModel.AddAmount(2, 1);
        bed.Game.ItemModel.AddAmount(31, 1);
        // Three items were added but two entries are waiting, one armor and one pair of gloves, as
        // the steps below show.
        Assert.Equal(2, model.NewLootBuffer.Count);
        model.ShowNewRewards(null, () => continued++);
        // The entries are handed to the popup, so a second call would not show them again.
        Assert.Empty(model.NewLootBuffer);

        var popup = Shown(bed);
        // Next is offered while more rewards follow, and Claim replaces it on the last one; the
        // two are never visible together here.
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
        // Stepping to the last reward does not continue the flow; that waits for the claim.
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
        // With an empty buffer the continuation runs inside the call, before any frame is stepped.
        // The second call shows that a null continuation is accepted, so the count stays at 1.
        model.ShowNewRewards(null, () => continued++);
        model.ShowNewRewards(null, null);
        Assert.Equal(1, continued);
        bed.Seconds(1);
        // This check also covers a popup that is still opening, so a reveal that started late
        // would be noticed.
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.NewLoot));

        var notes = bed.Game.NotificationModelReadOnly;
        var currencies = bed.Game.DefinitionsModel.CurrencyDefModel.GetDefinitions();
        // Both currencies must have no record yet. Otherwise the quiet one could be missing from
        // the buffer because it was seen before, and not because it is not notifiable.
        var quiet = currencies.First(c => !c.notifiable && c.def_id > 0 && !notes.WasNotification(NotificationType.Currencies, c.def_id));
        var loud = currencies.First(c => c.notifiable && !notes.WasNotification(NotificationType.Currencies, c.def_id));
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(quiet.def_id), 5);
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(loud.def_id), 1);
        // Single proves both halves: the notifiable currency was buffered and the other was not.
        var entry = Assert.Single(model.NewLootBuffer);
        Assert.Equal(loud.def_id, entry.Reward.TypeId);

        model.ShowNewRewards(null, () => continued++);
        var popup = Shown(bed);
        // A lone reward is first and last at once, so the popup opens with Claim and without Next.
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
        var popup = RevealFirstWeapon(bed, weaponDefId);
        Assert.True(popup.NewLootWeapon!.Owner.ActiveSelf);
        Assert.Equal(caption, popup.NewLootWeapon.TypeText!.Text);

        // Every row of the weapon's detail is listed, down to its damage and health bonuses.
        var weapon = bed.Game.WeaponModel.CreateNewWeaponData(weaponDefId, 1);
        // The expected number of rows comes from the game's own stats for the same definition,
        // built anew with the same arguments as the weapon won, so the test does not fix a count.
        // Inactive lines are ignored.
        var rows = bed.Game.WeaponModel.GetWeaponStats(weapon, 1);
        var lines = popup.NewLootWeapon.LeftInfoList.Where(l => l.Owner.ActiveSelf).Select(l => l.Text).ToList();
        Assert.Equal(rows.Count, lines.Count);
        Assert.Contains(lines, l => l.StartsWith("Damage  +", StringComparison.Ordinal) && l.EndsWith('%'));
        Assert.Contains(lines, l => l.StartsWith("Health  +", StringComparison.Ordinal) && l.EndsWith('%'));
    }

    [Theory]
    [InlineData(1, "Shield Bash")]
    [InlineData(3, "Berserk")]
    public void A_new_weapon_shows_its_skill_whose_tap_opens_the_tooltip_over_the_reveal(int weaponDefId, string skillName)
    {
        using var bed = new CityTestbed();
        // The skill's tooltip belongs to the hero screens, which the city bed does not register by
        // itself, so this must come before the tap.
        Brix.Client.Screens.Heroes.HeroScreensRegistry.RegisterLazily(bed.Host, Tests.Art.ArtFiles.Root, Path.Combine(Path.GetTempPath(), "brix-new-loot-tests"));
        var panel = RevealFirstWeapon(bed, weaponDefId).NewLootWeapon!;
        var skills = panel.Skills!;
        Assert.True(skills.Owner.ActiveInHierarchy);
        var icon = skills.Skills[0];
        Assert.Equal(skillName, icon.NameText!.Text);
        // Checks the skill behind the icon as well as its label, since the tooltip and the sprite
        // check below depend on the skill itself.
        Assert.Equal(skillName, icon.Skill!.name);
        Assert.True(icon.IconImage!.Owner.ActiveInHierarchy);
        Assert.Equal(icon.Skill.icon, icon.IconImage.Sprite?.Name);
        Assert.False(icon.LockImage!.Owner.ActiveInHierarchy);

        // Below the right side, clear of the class row and the claim button.
        var box = skills.Owner.Rect!.WorldBounds();
        var window = panel.Owner.Rect!.WorldBounds();
        // Two opposite corners are enough, because both rectangles are aligned to the axes.
        Assert.True(window.Contains(new System.Numerics.Vector2(box.X, box.Y)) && window.Contains(new System.Numerics.Vector2(box.XMax, box.YMax)), $"the skill at {box} leaves the window at {window}");
        var popup = panel.Owner.GetComponentInParent<NewLootBehaviour>()!;
        // The parents are measured for the texts, so the whole row around a label is kept clear
        // and not just its letters.
        foreach (var other in new[] { panel.RightInfoText!.Owner.Parent!, panel.ProfessionText!.Owner.Parent!, panel.LeftListPanel!.Parent!, popup.ClaimButton!.Owner })
        {
            Assert.False(box.Overlaps(other.Rect!.WorldBounds()), $"the skill at {box} overlaps {other.Name}");
        }

        bed.Click(icon.Owner);
        bed.Seconds(0.5f);
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.WeaponSkillTooltip.Id));
        var tooltip = (Brix.Client.Screens.Heroes.SkillTooltipBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.WeaponSkillTooltip);
        // A canvas with the higher sorting order is drawn on top, so the tooltip needs a greater
        // value than the reveal, which must stay open underneath.
        var (above, below) = (tooltip.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder, popup.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder);
        Assert.True(above > below, $"the tooltip sorts at {above}, under the reveal at {below}");
        Assert.True(bed.Context.PopupModel.IsPopupActive(Popup.NewLoot.Id));
    }

    [Fact]
    public void A_new_weapon_shows_its_class_name_right_beside_the_class_icon()
    {
        using var bed = new CityTestbed();
        var panel = RevealFirstWeapon(bed, 3).NewLootWeapon!;
        Assert.False(string.IsNullOrEmpty(panel.ProfessionText!.Text));
        // Measures what was drawn instead of the rectangles, since a text can fill only a part of
        // its own rectangle.
        var icon = Drawn(bed, panel.ProfessionImage!.Owner);
        var text = Drawn(bed, panel.ProfessionText.Owner);

        var gap = text.Left - icon.Right;
        // The gap may be anything from zero to one icon width: for an icon drawn from 100 to 140,
        // the name must start between 140 and 180.
        Assert.True(gap >= 0 && gap <= icon.Right - icon.Left, "the class name stands " + gap + " from its icon");
    }

    // The left and right screen columns drawn by the object and its children in the last frame.
    private static (float Left, float Right) Drawn(CityTestbed bed, Brix.Engine.Core.SceneObject o)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        // The range starts inverted, so the first corner sets both ends. If nothing was drawn it
        // stays inverted, and the final assertion reports that.
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var item in bed.Host.DrawList.Items)
        {
            // Climbs from the item's owner through its parents, so whatever a child draws counts
            // for the object too. The climb stops at the first match, as nothing above it matters.
            for (var at = item.Source.Owner; at != null; at = at.Parent)
            {
                if (at == o)
                {
                    item.GetScreenCorners(corners);
                    foreach (var c in corners)
                    {
                        (left, right) = (Math.Min(left, c.X), Math.Max(right, c.X));
                    }

                    break;
                }
            }
        }

        Assert.True(left < right, o.Name + " draws nothing");
        return (left, right);
    }
}
