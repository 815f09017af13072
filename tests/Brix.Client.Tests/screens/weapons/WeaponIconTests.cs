/*
 * Checks what a weapon icon draws, how it follows changes to its weapon, and what it broadcasts
 * when clicked. A test builds its own GearTestbed, usually binds a weapon with SetWeaponData, and
 * reads texts, sprites and active flags back from the icon. Pictures arrive a frame after binding,
 * so a test that needs one runs bed.Frames(1) first. Model changes go through the command
 * processor, and the icon must follow them without being bound again. The two layout tests use
 * TextBox to compare where text is drawn instead of the larger label boxes.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponIconTests
{
    /// <summary>
    /// Runs once per quality because the frame and background sprite names are built from the enum
    /// name: Rare must give WeaponIconFrameRare and WeaponIconBackgroundRare.
    /// </summary>
    [Theory]
    [InlineData(WeaponQualityType.Common)]
    [InlineData(WeaponQualityType.Rare)]
    [InlineData(WeaponQualityType.Epic)]
    [InlineData(WeaponQualityType.Legendary)]
    public void A_weapon_shows_its_level_quality_art_and_its_picture_once_the_sprite_is_ready(WeaponQualityType quality)
    {
        using var bed = new GearTestbed();
        var weapon = bed.Unequipped(quality);
        var icon = bed.NewWeaponIcon();

        icon.SetWeaponData(weapon, Popup.WeaponList);

        Assert.Equal("Lv." + weapon.GetLevel(), icon.Level!.Text);
        Assert.Equal("WeaponIconFrame" + quality, icon.FrameImage!.Sprite!.Name);
        Assert.Equal("WeaponIconBackground" + quality, icon.FillImage!.Sprite!.Name);
        Assert.Equal(weapon.GetWeaponProfession().ToString(), icon.ProfessionIcon!.Sprite!.Name);
        // The picture's object stays inactive until its sprite has arrived, which takes the one
        // frame run below. Checking on both sides of that frame shows that no blank picture is
        // displayed in between.
        Assert.False(icon.Icon!.Owner.ActiveSelf);
        bed.Frames(1);
        Assert.True(icon.Icon.Owner.ActiveSelf);
        Assert.Equal(weapon.GetIcon(), icon.Icon.Sprite!.Name);
        Assert.Equal(weapon.InstId, icon.GetWeaponInstId());
        Assert.Equal(Popup.WeaponList, icon.ParentPopup);
    }

    [Fact]
    public void A_used_weapon_shows_only_the_used_mark_and_keeps_what_was_drawn_before()
    {
        using var bed = new GearTestbed();
        var first = bed.Unequipped(WeaponQualityType.Rare);
        var second = bed.Unequipped(WeaponQualityType.Legendary);
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(first, Popup.None);
        // This is the Rare weapon's frame. The second weapon is Legendary, so a redraw of the
        // frame would bring another sprite and fail the Assert.Same at the end.
        var frame = icon.FrameImage!.Sprite;

        icon.SetWeaponData(second, Popup.None, selected: false, used: true);

        Assert.True(icon.Used);
        // Used hides the whole content container and shows the used image instead. The old level
        // and frame therefore stay set on their elements without being visible.
        Assert.False(icon.Animator!.ContentContainer!.ActiveSelf);
        Assert.True(icon.Animator.UsedImage!.Owner.ActiveSelf);
        Assert.Equal("Lv." + first.GetLevel(), icon.Level!.Text);
        Assert.Same(frame, icon.FrameImage.Sprite);
    }

    [Fact]
    public void A_late_sprite_answer_for_another_weapon_or_a_destroyed_icon_changes_nothing()
    {
        using var bed = new GearTestbed();
        var first = bed.Unequipped(WeaponQualityType.Common);
        // The second weapon needs a different picture name, or an answer meant for the first could
        // not be told from one meant for the second.
        var second = bed.Weapons.PlayerWeapons.First(w => w.GetIcon() != first.GetIcon() && !w.IsEquipped);
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(first, Popup.None);
        // Binding again before a frame has run leaves the first weapon's sprite answer still to
        // come, and only the second weapon's picture may end up on the icon.
        icon.SetWeaponData(second, Popup.None);

        bed.Frames(1);

        Assert.Equal(second.GetIcon(), icon.Icon!.Sprite!.Name);
        var shown = icon.Icon.Sprite;
        // Delivers a late answer by hand, under the first weapon's picture name and with a null
        // sprite. If the icon did not compare that name with its current weapon, the picture would
        // be wiped.
        icon.OnSpriteReady(first.GetIcon(), null);
        Assert.Same(shown, icon.Icon.Sprite);

        var gone = bed.NewWeaponIcon();
        gone.SetWeaponData(first, Popup.None);
        // With now: true the icon is gone before the answer comes. The name passed next does match
        // its weapon and the sprite is a real one, so only the destroyed state can be the reason
        // that the picture stays null.
        gone.Owner.Destroy(now: true);
        gone.OnSpriteReady(first.GetIcon(), shown);
        Assert.Null(gone.Icon!.Sprite);
    }

    [Fact]
    public void A_merge_into_the_shown_weapon_redraws_its_level_and_moves_the_icon_out_of_its_popup()
    {
        using var bed = new GearTestbed();
        var target = bed.Unequipped(WeaponQualityType.Common);
        // ToList fixes the six ids before the command runs, because a merge takes the eaten
        // weapons out of PlayerWeapons.
        var food = bed.Weapons.PlayerWeapons.Where(w => w != target && !w.IsEquipped).Take(6).Select(w => w.InstId).ToList();
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(target, Popup.WeaponUpgrade, selected: true);
        // The merge changes this same object, so the old level has to be read first.
        var before = target.GetLevel();

        bed.Game.CommandProcessor.Process(new UpgradeWeaponCommandInputData { WeaponInstId = target.InstId, WeaponInstIds = food }, false);

        Assert.True(target.GetLevel() > before);
        Assert.Equal("Lv." + target.GetLevel(), icon.Level!.Text);
        // The redraw resets the parent popup from WeaponUpgrade to None but keeps the selection,
        // so code that filters icons by ParentPopup no longer counts this one as the upgrade
        // popup's.
        Assert.Equal(Popup.None, icon.ParentPopup);
        Assert.True(icon.Selected);
    }

    [Fact]
    public void Equipping_and_unequipping_the_shown_weapon_redraws_the_label_unless_it_was_hidden()
    {
        using var bed = new GearTestbed();
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var carried = bed.Weapons.PlayerWeapons.First(w => w.EquippedBy == hero.InstId);
        var icon = bed.NewWeaponIcon();
        var hidden = bed.NewWeaponIcon();
        icon.SetWeaponData(carried, Popup.None);
        // Both icons show the same weapon, so each command below concerns both, and HideEquipped
        // is the only difference between them.
        hidden.SetWeaponData(carried, Popup.None);
        hidden.HideEquipped();
        Assert.Equal("Equipped", icon.Equipped!.Text);

        bed.Game.CommandProcessor.Process(new UnEquipWeaponCommandInputData { HeroInstId = hero.InstId }, false);

        Assert.Equal(string.Empty, icon.Equipped.Text);
        Assert.False(icon.EquippedPanel!.ActiveSelf);
        bed.Game.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = carried.InstId }, false);
        Assert.Equal("Equipped", icon.Equipped.Text);
        Assert.False(hidden.Equipped!.Owner.ActiveSelf);
        // HideEquipped outlasts a new binding: even setting the equipped weapon again does not
        // bring the label back.
        hidden.SetWeaponData(carried, Popup.None);
        Assert.False(hidden.Equipped.Owner.ActiveSelf);
    }

    [Fact]
    public void A_new_equipped_weapon_of_the_highest_level_shows_label_level_badge_and_profession_apart()
    {
        using var bed = new GearTestbed();
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        // The definition must match the hero's weapon type, since the weapon is equipped on that
        // hero below.
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(r => r.quality == "Legendary" && r.profession == hero.GetWeaponType().ToString());
        // At the quality's maximum level the level text has as many digits as it can get, which is
        // the tightest case for the overlap checks.
        var weapon = bed.Weapons.AddNewWeapon(row.def_id, bed.Weapons.MaxWeaponLevel(WeaponQualityType.Legendary));
        bed.Game.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = weapon.InstId }, false);
        var icon = bed.NewWeaponIcon();

        icon.SetWeaponData(weapon, Popup.None);
        icon.ShowNotification();
        bed.Frames(1);

        Assert.Equal("Equipped", icon.Equipped!.Text);
        Assert.Equal("Lv." + bed.Weapons.MaxWeaponLevel(WeaponQualityType.Legendary), icon.Level!.Text);
        var label = TextBox(icon.Equipped);
        // The names only serve the failure message. The level goes in as its drawn text, because
        // the empty part of its label box may lie under other parts without harm.
        var parts = new Dictionary<string, Brix.Engine.Mathematics.RectF>
        {
            ["level"] = TextBox(icon.Level),
            ["badge"] = icon.NotificationIcon!.RectTransform.WorldBounds(),
            ["profession"] = icon.ProfessionIcon!.RectTransform.WorldBounds(),
            ["picture"] = icon.Icon!.RectTransform.WorldBounds(),
        };
        // TextBox describes a single line of text, so this has to hold before the label's box
        // means anything.
        Assert.Single(icon.Equipped.Layout.Lines);
        Assert.True(label.XMax <= icon.Equipped.RectTransform.WorldBounds().XMax, "the label is wider than its place");
        Assert.True(icon.EquippedPanel!.ActiveInHierarchy, "the label's tag is hidden");
        // The tag may hang into the room between grid rows, never into the next row.
        var card = icon.Owner.Rect!.WorldBounds();
        var tag = icon.EquippedPanel.Rect!.WorldBounds();
        // Card height divided by the template height is the number of world units per template
        // unit, so the tag may hang 16 template units below the card's bottom edge. A template 100
        // high drawn 200 high has a scale of 2, which allows 32 world units.
        Assert.True(tag.Y >= card.Y - (card.Height / WeaponTemplates.IconSize.Y * 16), $"the tag {tag} hangs too far under the card {card}");
        foreach (var (name, box) in parts)
        {
            Assert.False(label.Overlaps(box), $"the label at {label} overlaps the {name} at {box}");
        }
    }

    [Fact]
    public void With_the_games_fonts_the_equipped_label_reads_at_a_readable_size_within_its_tag_clear_of_the_level()
    {
        // Declared before the bed and so disposed after it, because using variables are released
        // in reverse order and the bed's host works with the measurer made from these fonts.
        using var fonts = new Brix.Client.Tests.Screens.Framework.RealFonts();
        using var bed = new GearTestbed();
        // Set before the icon is made, so that the icon's text is measured with the real fonts
        // from the start.
        bed.Host.TextMeasurer = fonts.Measurer();
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var carried = bed.Weapons.PlayerWeapons.First(w => w.EquippedBy == hero.InstId);
        var icon = bed.NewWeaponIcon();
        icon.SetWeaponData(carried, Popup.None);
        bed.Frames(1);

        var label = icon.Equipped!;
        Assert.Equal("Equipped", label.Text);
        // The font size is local to the label, so the scale of its parents has to be multiplied
        // in. A size of 44 at a scale of 0.5 comes to 22, the smallest that passes.
        var size = label.Layout.FontSize * label.Transform.LossyScale.Y;
        Assert.True(size >= 22, $"'{label.Text}' is drawn at {size}");
        var box = label.RectTransform.WorldBounds();
        var drawn = TextBox(label);
        // The small margins absorb rounding: 0.01 at the sides and half a unit in height. The line
        // count is checked too, as a wrapped label could be narrow enough and still be wrong.
        Assert.True(label.Layout.Lines.Count == 1 && drawn.X >= box.X - 0.01f && drawn.XMax <= box.XMax + 0.01f && label.Layout.Height <= box.Height + 0.5f, $"'{label.Text}' ({label.Layout.Width} x {label.Layout.Height}) runs out of its tag {box}");
        Assert.False(drawn.Overlaps(TextBox(icon.Level!)), $"'{label.Text}' runs into '{icon.Level!.Text}'");
    }

    /// <summary>Where a one-line label's text is drawn: its box narrowed to the text by its horizontal alignment.</summary>
    private static Brix.Engine.Mathematics.RectF TextBox(Brix.Engine.Ui.Label label)
    {
        var box = label.RectTransform.WorldBounds();
        var width = label.Layout.Width;
        // Right-aligned text ends at the box's right edge, left-aligned text starts at its left
        // edge, and other alignments count as centred. For a box at X 10 that is 100 wide, text 40
        // wide starts at 70, 10 or 40.
        var x = label.Alignment switch
        {
            Brix.Engine.Text.TextAlignment.MiddleRight or Brix.Engine.Text.TextAlignment.UpperRight or Brix.Engine.Text.TextAlignment.LowerRight => box.XMax - width,
            Brix.Engine.Text.TextAlignment.MiddleLeft or Brix.Engine.Text.TextAlignment.UpperLeft or Brix.Engine.Text.TextAlignment.LowerLeft => box.X,
            _ => box.X + ((box.Width - width) / 2),
        };
        // Only the width is narrowed. The full box height is kept, so an overlap check can also
        // fail on the empty space above or below the text.
        return new Brix.Engine.Mathematics.RectF(x, box.Y, width, box.Height);
    }

    [Fact]
    public void A_click_is_broadcast_with_the_icon_and_its_weapon()
    {
        using var bed = new GearTestbed();
        // Recording has to start before the click. Assert.Single then also proves that one click
        // is broadcast only once.
        var clicks = bed.Record<WeaponIcon.OnClickedEvent>();
        var icon = bed.Board.WeaponIcons[0];

        bed.Click(icon.Owner);

        var click = Assert.Single(clicks);
        Assert.Same(icon, click.WeaponIcon);
        Assert.Same(icon.GetWeaponData(), click.WeaponData);
        Assert.Equal(Popup.None, click.WeaponIcon.ParentPopup);
    }

    [Fact]
    public void An_empty_icon_has_no_level_picture_or_instance()
    {
        using var bed = new GearTestbed();
        var icon = bed.NewWeaponIcon();

        icon.SetWeaponData(null, Popup.None);
        // Gives a sprite answer the time to arrive, so the hidden picture below is the settled
        // state and not just the wait for a sprite.
        bed.Frames(1);

        Assert.True(icon.IsEmpty);
        // An instance id of 0 is how the icon reports that it holds no weapon.
        Assert.Equal(0, icon.GetWeaponInstId());
        Assert.Equal(string.Empty, icon.Level!.Text);
        Assert.False(icon.Icon!.Owner.ActiveSelf);
        Assert.Equal(WeaponIcon.DefaultFrame, icon.FrameImage!.Sprite!.Name);
    }
}
