/*
 * Drives the enemy squad popup and the enemy hero detail through a HeroesTestbed with screens,
 * using taps and stepped frames. Enemy builds a fighter from definition rows, Team places fighters
 * in a wave, and Open shows the popup for that team. Tests then advance frames before they tap or
 * read the screen, because buttons, openings and closings take time. The later tests skip the
 * squad popup and open the detail directly, checking its weapon card, skill list and figure size.
 * Heroes and weapons are picked from the game definitions mostly by their properties rather than
 * by fixed ids.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, so the unguarded
/// increments of _nextId cannot collide.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class EnemySquadPopupTests
{
    /// <summary>
    /// Incremented before use, so the first id handed out is 900,001. It is static and is not reset
    /// between tests, which keeps the instance ids distinct through the whole run; assertions
    /// compare heroes by these ids.
    /// </summary>
    private static int _nextId = 900_000;

    // Heroes with a leader skill: the leader place shows it.
    private static HeroDefData Leader(HeroesTestbed bed) =>
        bed.Game.DefinitionsModel.HeroDefModel.GetDefinitions().First(r => r.leader_aura.Length > 0 && r.skills.Length > 0);

    /// <summary>
    /// These rows have a leader skill too. A hero from here standing outside the leader place
    /// therefore shows that the place, not the hero, decides whether the skill appears. Different
    /// skip values give different rows.
    /// </summary>
    private static HeroDefData Plain(HeroesTestbed bed, int skip) =>
        bed.Game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.leader_aura.Length > 0).Skip(skip).First();

    /// <summary>
    /// Each call uses two ids, one for the hero and the next for its weapon. Without a weaponId the
    /// hero carries the weapon its own definition names, which the detail popup treats differently
    /// from any other weapon.
    /// </summary>
    private static FightHeroData Enemy(HeroesTestbed bed, HeroDefData row, int level, string? weaponId = null)
    {
        var defs = bed.Game.DefinitionsModel;
        var weaponRow = defs.WeaponsDefModel.GetDefinition(weaponId ?? row.weapon_id, false, true)!;
        return new FightHeroData(row, ++_nextId, level, row.stars, new FightWeaponData(weaponRow, defs, ++_nextId, 1), defs);
    }

    /// <summary>A first wave with the given heroes at the given places.</summary>
    private static FightTeam Team(HeroesTestbed bed, double power, params (FightHeroData Hero, int Position)[] heroes)
    {
        var squad = new FightSquad();
        foreach (var (hero, position) in heroes)
        {
            // Place 2 is the leader place, so only the hero there is flagged when converted to a
            // unit.
            var unit = GameFightUtils.HeroData2UnitData(hero, position == 2, bed.Game.DefinitionsModel);
            // Positions count from 1, while the popup's SquadSlots count from 0: position 9 is
            // read back as SquadSlots[8].
            unit.SquadPositionIndex = position;
            squad.Add(hero, unit);
        }

        // The power is whatever the test states and is not summed from the heroes, so a test can
        // tell which of the two the popup prints.
        var team = new FightTeam { Power = power };
        team.Squads.Add(squad);
        return team;
    }

    /// <summary>
    /// Opens the popup for a tower fight with the tower squad. With teamPower false the popup
    /// prints the power of the heroes it draws, otherwise the team's own figure.
    /// </summary>
    private static EnemySquadPopup Open(HeroesTestbed bed, FightTeam team, bool readOnly, bool teamPower = false)
    {
        bed.Context.PopupModel.OpenPopup(Popup.EnemySquad, new EnemySquadPopup.EnemySquadPopupProperties
        {
            FightLoop = FightLoop.Tower,
            FightTeam = team,
            Title = "Floor 7",
            ReadOnly = readOnly,
            UsePowerFromFightTeam = teamPower,
            ShowFightButtons = ButtonsType.FightWithCost,
            Squad = bed.Game.TowerModel.Squad,
            ShowMindControlledEyes = true,
            FromPrefab = true,
        });
        // Two frames are enough to build the popup but not to end the fight button's waiting time.
        // Callers that tap afterwards must run more frames first.
        bed.Frames(2);
        return bed.Popup<EnemySquadPopup>();
    }

    [Fact]
    public void The_first_wave_stands_in_its_places_with_the_leader_skill_and_the_power_of_the_drawn_heroes()
    {
        using var bed = new HeroesTestbed(heroes: 6, screens: true);
        var leaderRow = Leader(bed);
        // leader_aura may list several skills separated by commas; the popup shows the first, so
        // its required level is the one that counts.
        var skillLevel = bed.Game.DefinitionsModel.SkillsDefModel.GetDefinition(leaderRow.leader_aura.Split(',')[0].Trim(), false, true)!.level_required;
        var front = Enemy(bed, Plain(bed, 1), 5);
        // One level below the requirement, but never under 1. A skill required at level 10 gives a
        // level 9 leader and a locked skill; one required at level 1 gives a level 1 leader and an
        // open skill.
        var leader = Enemy(bed, leaderRow, Math.Max(1, skillLevel - 1));
        var back = Enemy(bed, Plain(bed, 2), 5);
        // The popup has nine places, so a hero at position 10 must be neither drawn nor counted.
        var beyond = Enemy(bed, Plain(bed, 3), 5);
        // The team power of 1 is a decoy: if the popup printed it, the power check below would
        // fail.
        var popup = Open(bed, Team(bed, 1, (front, 1), (leader, 2), (back, 9), (beyond, 10)), readOnly: false);

        Assert.Equal("Floor 7", popup.Caption!.Text);
        Assert.Equal(front.InstId, popup.SquadSlots[0].HeroIcon!.HeroData!.InstId);
        Assert.Equal(leader.InstId, popup.SquadSlots[1].HeroIcon!.HeroData!.InstId);
        Assert.Equal(back.InstId, popup.SquadSlots[8].HeroIcon!.HeroData!.InstId);
        // Every other place must be empty, which also shows that the hero at position 10 did not
        // end up in one of them.
        Assert.All(popup.SquadSlots.Where((_, i) => i is not (0 or 1 or 8)), s => Assert.Null(s.HeroData));

        // Only the leader place shows its skill, locked below the skill's level.
        Assert.True(popup.SquadSlots[1].LeaderAuraSkill!.Owner.ActiveSelf);
        // Compared with the levels instead of expecting a lock, because a skill required at level
        // 1 is already open.
        Assert.Equal(leader.GetLevel() < skillLevel, popup.SquadSlots[1].LeaderAuraSkill!.Locked);
        Assert.Equal(leaderRow.leader_aura.Split(',')[0].Trim(), popup.SquadSlots[1].LeaderAuraSkill!.Skill!.id);
        Assert.True(popup.SquadSlots[1].AuraFrameImage!.Owner.ActiveSelf);

        // The tenth hero is left out of the sum, as it is left out of the picture.
        var drawn = new[] { front, leader, back }.Sum(h => EnemyHeroes.ToHeroData(h, bed.Game.DefinitionsModel).Power);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(drawn), popup.PowerText!.Text);
        // A single wave needs no wave tabs.
        Assert.False(popup.WavesPanel!.ActiveSelf);

        // The button waits half a second before it takes clicks.
        Assert.False(popup.SelectSquadButton!.Interactable);
        // This tap falls within the waiting time and must be ignored, so no squad selection may
        // open.
        bed.Click(popup.SelectSquadButton.Owner);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.SquadSelection));
        bed.Frames(20);
        Assert.True(popup.SelectSquadButton.Interactable);
    }

    [Fact]
    public void A_later_wave_stands_in_its_own_places_with_its_own_leader_and_power()
    {
        using var bed = new HeroesTestbed(heroes: 6, screens: true);
        var leaderRow = Leader(bed);
        var first = Enemy(bed, Plain(bed, 1), 5);
        var leader = Enemy(bed, leaderRow, 30);
        var boss = Enemy(bed, Plain(bed, 2), 6);
        var team = Team(bed, 1, (first, 1));
        // Team always makes a team of one wave, so the second wave is built in a throwaway team
        // and its squad moved over. The power of that team is dropped.
        team.Squads.Add(Team(bed, 1, (leader, 2), (boss, 5)).Squads[0]);
        var popup = Open(bed, team, readOnly: true);
        bed.Frames(30);
        Assert.Equal(0, popup.ShownWave);
        Assert.Equal(first.InstId, popup.SquadSlots[0].HeroData!.InstId);
        // Two waves show two tabs; the third tab exists but stays hidden.
        Assert.Equal(new[] { true, true, false }, popup.WaveTabs.Take(3).Select(t => t.Owner.ActiveSelf));

        bed.Click(popup.WaveTabs[1].Button!.Owner);
        Assert.Equal(1, popup.ShownWave);
        // The second wave has nobody at place 1, so the hero of the first wave must be cleared
        // away rather than left standing.
        Assert.Null(popup.SquadSlots[0].HeroData);
        Assert.Equal(leader.InstId, popup.SquadSlots[1].HeroData!.InstId);
        Assert.Equal(boss.InstId, popup.SquadSlots[4].HeroData!.InstId);
        Assert.True(popup.SquadSlots[1].LeaderAuraSkill!.Owner.ActiveSelf);
        // The power follows the shown wave: only the leader and the boss count, not the hero of
        // the first wave.
        var drawn = new[] { leader, boss }.Sum(h => EnemyHeroes.ToHeroData(h, bed.Game.DefinitionsModel).Power);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(drawn), popup.PowerText!.Text);
        Assert.True(popup.WaveTabs[1].Selected!.ActiveSelf);
        Assert.False(popup.WaveTabs[0].Selected!.ActiveSelf);

        // Opened again, it starts from the first wave.
        popup.OnCloseButtonClicked();
        // Lets the closing finish before the same popup is opened again.
        bed.Frames(20);
        popup = Open(bed, team, readOnly: true);
        // The popup was closed on the second wave, so finding the first hero here proves that the
        // chosen tab is not remembered.
        Assert.Equal(first.InstId, popup.SquadSlots[0].HeroData!.InstId);
        Assert.True(popup.WaveTabs[0].Selected!.ActiveSelf);
    }

    [Fact]
    public void A_read_only_popup_locks_its_button_and_still_lists_the_enemies_with_the_team_power()
    {
        using var bed = new HeroesTestbed(heroes: 6, screens: true);
        var enemy = Enemy(bed, Plain(bed, 1), 3);
        // 123456 is set apart from the hero's real power, so the printed figure shows which source
        // was used.
        var popup = Open(bed, Team(bed, 123456, (enemy, 1)), readOnly: true, teamPower: true);
        // Runs past the button's waiting time, so that what still blocks the tap below is the
        // read-only lock.
        bed.Frames(30);

        Assert.True(popup.SelectSquadButton!.IsLocked);
        Assert.True(popup.SelectSquadButton.IsLockedBy(LockType.Default));
        Assert.Equal("Locked", popup.SelectSquadButton.Owner.GetComponentInChildren<ButtonLock>(true)!.Reason);
        Assert.Equal(enemy.InstId, popup.SquadSlots[0].HeroData!.InstId);
        // The hero has a leader skill but stands at place 1. A slot without the skill part passes
        // as well as one that hides it.
        Assert.False(popup.SquadSlots[0].LeaderAuraSkill?.Owner.ActiveSelf ?? false);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(123456), popup.PowerText!.Text);

        bed.Click(popup.SelectSquadButton.Owner);
        Assert.False(bed.Context.PopupModel.IsPopupActive(Popup.SquadSelection));
    }

    [Fact]
    public void A_tap_on_an_enemy_opens_its_detail_and_a_hero_icon_of_another_popup_does_not()
    {
        using var bed = new HeroesTestbed(heroes: 6, screens: true);
        var enemy = Enemy(bed, Plain(bed, 1), 4);
        var popup = Open(bed, Team(bed, 1, (enemy, 3)), readOnly: true);
        bed.Frames(30);

        // An icon of one of the player's own heroes, created outside the enemy popup. Its click
        // must not be taken for a tap on an enemy.
        var stranger = bed.Create<HeroIcon>(HeroIcon.Template);
        stranger.SetHeroData(bed.Heroes[0], Popup.HeroDetail, false, null, string.Empty, false);
        stranger.OnClicked();
        bed.Frames(5);
        // Passing false leaves out inactive objects, so only a detail that is really showing would
        // fail this.
        Assert.Empty(bed.Canvas.GetComponentsInChildren<EnemyHeroDetailBehaviour>(false));

        // Position 3 is slot index 2.
        bed.Click(popup.SquadSlots[2].HeroIcon!.Owner);
        bed.Frames(20);
        var detail = bed.Popup<EnemyHeroDetailBehaviour>();
        Assert.Equal(enemy.InstId, detail.ShownHero!.InstId);
        // Opened from the squad popup the detail hides its power panel; opened directly, as in a
        // later test, it shows it.
        Assert.False(detail.PowerPanel!.ActiveSelf);
        Assert.Equal(bed.Context.Localization!.Translate(enemy.GetDefinition().name), detail.HeroNameText!.Text);
    }

    /// <summary>
    /// Back returns to the enemy popup with nothing chosen. Apply raises the chosen event once and
    /// closes both popups.
    /// </summary>
    [Theory]
    [InlineData(PopupCloseType.Back, true)]
    [InlineData(PopupCloseType.Apply, false)]
    public void The_squad_selection_answers_once_and_only_apply_or_close_closes_the_enemy_popup(PopupCloseType how, bool staysOpen)
    {
        using var bed = new HeroesTestbed(heroes: 6, screens: true);
        // Recording starts before anything is opened, so a stray early event would be counted too.
        var chosen = bed.Record<EnemySquadPopup.OnSquadChosenEvent>();
        var team = Team(bed, 1, (Enemy(bed, Plain(bed, 1), 4), 1));
        var popup = Open(bed, team, readOnly: false);
        bed.Frames(20);

        bed.Click(popup.SelectSquadButton!.Owner);
        bed.Frames(30);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        Assert.True(selection.IsActive);
        // The selection must work on the tower squad object itself, not on an equal copy.
        Assert.Same(bed.Game.TowerModel.Squad, popup.SelectionProperties!.Squad);
        // Every hero the player owns is on offer.
        Assert.Equal(bed.Game.HeroModel.GetCount(), popup.SelectionProperties.AvailableHeroes.Count);
        HeroData? picked = null;
        if (how == PopupCloseType.Back)
        {
            selection.OnBackButtonClicked();
        }
        else
        {
            var cell = selection.HeroList!.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<HeroIconSlot>()!;
            // The hero is noted before the tap, since the cell may show something else once the
            // hero has moved into the squad.
            picked = cell.HeroIcon!.HeroData!;
            bed.Click(cell.HeroIcon.Owner);
            bed.Click(selection.ApplyButton!.Owner);
        }

        // Gives both popups time to finish closing before their state is read.
        bed.Frames(40);
        Assert.Equal(staysOpen, popup.IsActive);
        if (how == PopupCloseType.Apply)
        {
            // Fails on no event and on a second one alike, which is the "answers once" of the
            // test's name.
            var e = Assert.Single(chosen);
            Assert.Equal(FightLoop.Tower, e.FightLoop);
            Assert.Same(team, e.EnemyFightTeam);
            // The tapped hero must be among the slots reported, so the event carries the new
            // choice and not just the squad as it was.
            Assert.Contains(e.SquadSlotsData, s => s.HeroInstId == picked!.InstId);
        }
        else
        {
            Assert.Empty(chosen);
        }
    }

    [Fact]
    public void An_enemy_with_its_own_weapon_shows_no_weapon_panel_and_one_with_another_weapon_shows_it()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var defs = bed.Game.DefinitionsModel;
        var row = Plain(bed, 1);
        // Of the same profession, so that only the weapon's id differs from the hero's own.
        var other = defs.WeaponsDefModel.GetDefinitions().First(w => w.id_weapon != row.weapon_id && w.profession == row.profession);

        // Opens the detail without the squad popup, converting the fighter to the hero data that
        // the popup takes.
        void OpenDetail(IHeroDataReadOnly enemy)
        {
            bed.Context.PopupModel.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties { HeroData = EnemyHeroes.ToHeroData(enemy, defs), FromPrefab = true });
            bed.Frames(20);
        }

        OpenDetail(Enemy(bed, row, 3));
        var detail = bed.Popup<EnemyHeroDetailBehaviour>();
        Assert.False(detail.RightPanel!.ActiveSelf);
        Assert.True(detail.PowerPanel!.ActiveSelf);
        detail.OnCloseButtonClicked();
        bed.Frames(20);
        // Closing clears the shown hero, so ShownHero has to be read while the detail is open.
        Assert.Null(detail.ShownHero);

        OpenDetail(Enemy(bed, row, 3, other.id_weapon));
        // Fetched again after the second opening instead of trusting the earlier reference.
        detail = bed.Popup<EnemyHeroDetailBehaviour>();
        Assert.True(detail.RightPanel!.ActiveSelf);
        Assert.Equal(bed.Context.Localization!.Translate(other.name), detail.GunNameText!.Text);
        var special = detail.ShownHero!.Weapon!.SpecialSkill;
        // The definitions decide whether the weapon has a special skill; the skill part must be
        // visible exactly when it does.
        Assert.Equal(special != null, detail.Skills!.Owner.ActiveSelf);
    }

    // A monster without skills says what it fights with: its weapon only when the weapon's card is shown.
    [Theory]
    [InlineData(false, "This enemy fights with its basic attacks alone.")]
    [InlineData(true, "This enemy fights with its weapon alone.")]
    public void An_enemy_without_skills_names_its_weapon_only_beside_the_weapon_card(bool otherWeapon, string said)
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var defs = bed.Game.DefinitionsModel;
        // Both lists must be empty, because a leader skill alone would already give the detail
        // something to list.
        var row = defs.HeroDefModel.GetDefinitions().First(r => r.skills.Length == 0 && r.leader_aura.Length == 0);
        // Null makes Enemy fall back to the hero's own weapon, the case in which no weapon card
        // appears.
        var weaponId = otherWeapon ? defs.WeaponsDefModel.GetDefinitions().First(w => w.id_weapon != row.weapon_id && w.profession == row.profession).id_weapon : null;
        bed.Context.PopupModel.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties { HeroData = EnemyHeroes.ToHeroData(Enemy(bed, row, 5, weaponId), defs), FromPrefab = true });
        bed.Frames(20);
        var detail = bed.Popup<EnemyHeroDetailBehaviour>();

        Assert.Equal(otherWeapon, detail.RightPanel!.ActiveInHierarchy);
        Assert.True(detail.NoSkillsText!.Owner.ActiveInHierarchy);
        Assert.Equal(said, detail.NoSkillsText.Text);
    }

    [Fact]
    public void A_big_boss_stands_inside_its_box_under_the_stars()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var defs = bed.Game.DefinitionsModel;
        var boss = defs.HeroDefModel.GetDefinition("boss_lich", false, true)!;
        bed.Context.PopupModel.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties { HeroData = EnemyHeroes.ToHeroData(Enemy(bed, boss, 17), defs), FromPrefab = true });
        bed.Frames(20);
        var detail = bed.Popup<EnemyHeroDetailBehaviour>();
        var figure = detail.HeroUIContainer!;
        var rig = figure.GetUnitAnimator()!;
        var box = figure.Owner.Rect!.Height;
        // The drawn height is the rig's height times its scale. The lower bound of 1 catches a
        // figure shrunk to nothing, and the extra 0.5 allows for rounding.
        Assert.InRange(rig.Height * rig.Transform.LocalScale.Y, 1, box + 0.5f);
        // At the default scale this boss would stick out of the box. Without this check the one
        // above could pass for a boss that never needed shrinking.
        Assert.True(rig.Height * figure.DefaultScale * HeroUIContainer.UIScaleFactor > box, "the boss is no taller than the box anyway");
    }

    // A hero of four skills and a leader skill fills the side: with a weapon the card stays whole below the
    // skills, which scroll in their own clipped area; without one they all fit.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_weapon_card_keeps_clear_of_a_long_skill_list(bool otherWeapon)
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var defs = bed.Game.DefinitionsModel;
        // Four or more skills plus a leader skill make the list long enough to overflow once the
        // weapon card takes its share of the side.
        var row = defs.HeroDefModel.GetDefinitions().First(r => r.leader_aura.Length > 0 && r.skills.Split(',').Length >= 4);
        var weaponId = otherWeapon ? defs.WeaponsDefModel.GetDefinitions().First(w => w.id_weapon != row.weapon_id && w.profession == row.profession).id_weapon : null;
        var enemy = EnemyHeroes.ToHeroData(Enemy(bed, row, 80, weaponId), defs);
        bed.Context.PopupModel.OpenPopup(Popup.EnemyHeroDetail, new EnemyHeroDetailBehaviour.OpenProperties { HeroData = enemy, FromPrefab = true });
        bed.Frames(20);
        bed.Host.Refresh();
        var detail = bed.Popup<EnemyHeroDetailBehaviour>();
        var area = detail.SkillsArea!.Rect!.WorldBounds();
        // Taken before any scrolling, so the check at the end of the test compares the list's
        // starting position even though the bar check scrolls it.
        var rows = detail.HeroSkillsWidget!.Owner.Rect!.WorldBounds();
        Assert.Equal(otherWeapon, detail.RightPanel!.ActiveSelf);

        // The rows keep their whole width inside the clip.
        foreach (var skill in detail.HeroSkillsWidget.HeroSkills.Concat(detail.HeroSkillsWidget.LeaderSkills).Where(r => r.Owner.ActiveInHierarchy))
        {
            var box = skill.Owner.Rect!.WorldBounds();
            Assert.True(box.X >= area.X - 0.5f && box.XMax <= area.XMax + 0.5f, $"skill row {skill.Owner.Name} {box} is cut by its area {area}");
        }
        if (otherWeapon)
        {
            // What shows of each skill row is what its clip lets through: none of it may lie on the card.
            var card = detail.RightPanel.Rect!.WorldBounds();
            // Null when no mask encloses the list; each row then counts with its full box.
            var clip = detail.HeroSkillsWidget.Owner.GetComponentInParent<Brix.Engine.Ui.RectMask>()?.Owner.Rect!.WorldBounds();
            foreach (var skill in detail.HeroSkillsWidget.HeroSkills.Concat(detail.HeroSkillsWidget.LeaderSkills).Where(r => r.Owner.ActiveInHierarchy))
            {
                var shown = skill.Owner.Rect!.WorldBounds();
                // Y is the lower edge, so a row's visible bottom is the higher of its own and the
                // clip's. A row from 40 to 100 in a clip starting at 60 shows only from 60 up, and
                // passes if the card's top is at 60 or lower.
                var bottom = clip is { } c ? MathF.Max(shown.Y, c.Y) : shown.Y;
                // The second condition excuses rows lying wholly below the clip: a row from 10 to
                // 50 under a clip starting at 60 is not seen at all, wherever the card is.
                Assert.True(bottom >= card.YMax || (clip is { } d && shown.YMax <= d.Y), $"skill row {skill.Owner.Name} shows over the weapon card {card}");
            }

            Assert.True(detail.WeaponIcon!.Owner.ActiveInHierarchy);
            // Guards the bar check that follows, which means nothing unless the list overflows.
            Assert.True(rows.Height > area.Height, "the long list scrolls");
            AssertBarFollowsTheList(bed, detail);
        }
        else
        {
            // The lower bound keeps an empty, collapsed list from passing as one that fits.
            Assert.InRange(rows.Height, 1, area.Height);
            Assert.False(detail.SkillsBar!.Scrolls, "a list that fits shows a scroll bar");
            // The bar's object may stay in the scene; what counts is that none of its graphics is
            // drawn.
            Assert.All(detail.SkillsBar.Owner.GetComponentsInChildren<Brix.Engine.Ui.Graphic>(), g => Assert.False(g.Enabled, g.Owner.Name + " of the bar is drawn"));
        }

        // With or without the card, the list starts flush with the top of its area, compared to
        // one decimal.
        Assert.Equal(area.YMax, rows.YMax, 1);
    }
    // The bar shows beside the rows, its handle at the top; scrolled to the end, the last row shows whole and the handle meets the track's end.
    private static void AssertBarFollowsTheList(HeroesTestbed bed, EnemyHeroDetailBehaviour detail)
    {
        var bar = detail.SkillsBar!;
        Assert.True(bar.Owner.ActiveInHierarchy && bar.Scrolls, "the long list shows no scroll bar");
        Assert.All(bar.Owner.GetComponentsInChildren<Brix.Engine.Ui.Graphic>(), g => Assert.True(g.Enabled, g.Owner.Name + " of the bar is not drawn"));
        var track = bar.Owner.Rect!.WorldBounds();
        var handle = bar.Handle!.WorldBounds();
        var area = detail.SkillsArea!.Rect!.WorldBounds();
        Assert.True(track.X >= area.X && track.XMax <= area.XMax + 0.5f, $"the bar {track} leaves the skills' area {area}");
        // A handle as long as its track would leave nothing to scroll.
        Assert.True(handle.Height < track.Height - 1, $"the handle {handle} fills its track {track}");
        Assert.Equal(track.YMax, handle.YMax, 1);
        var skills = detail.HeroSkillsWidget!.HeroSkills.Concat(detail.HeroSkillsWidget.LeaderSkills).Where(r => r.Owner.ActiveInHierarchy).ToList();
        // Rows must end where the track begins, or the bar would cover their right side.
        Assert.All(skills, r => Assert.True(r.Owner.Rect!.WorldBounds().XMax <= track.X + 0.5f, r.Owner.Name + " runs under the bar"));

        // 0 is the bottom end of the list.
        detail.SkillsView!.VerticalNormalizedPosition = 0;
        bed.Frames(2);
        bed.Host.Refresh();
        // The earlier boxes describe the positions before scrolling, so both are measured again.
        track = bar.Owner.Rect.WorldBounds();
        handle = bar.Handle.WorldBounds();
        Assert.Equal(track.Y, handle.Y, 1);
        // Y grows upwards, so the row with the smallest Y is the last one. It must lie wholly
        // inside the area, top and bottom.
        var last = skills.Select(r => r.Owner.Rect!.WorldBounds()).MinBy(b => b.Y);
        Assert.True(last.Y >= area.Y - 0.5f && last.YMax <= area.YMax + 0.5f, $"the last row {last} is not in sight in {area}");
    }
}
