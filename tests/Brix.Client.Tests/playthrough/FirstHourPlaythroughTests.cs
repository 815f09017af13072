/*
 * Plays a new player's first hour from the start selector to the prestige reset, then starts the
 * client again on the same data folder to check the save and the welcome-back summary. The play is
 * split into static stages that each take the Playthrough and begin where the one before ended:
 * intro fight, time machine, city tutorial, gear, campaign, city and reset. A second test stops
 * after the intro fight and watches the way into the city frame by frame. Both belong to the
 * "Shell" collection, within which xUnit runs tests one after another.
 */
using System.Globalization;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.FakeReset;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Tutorial;
using Brix.Client.Tests.App;
using QuillMoor.Game;

namespace Brix.Client.Tests.Playthrough;

/// <summary>A new player's first hour, by taps and drags only, each step checked against what the player sees.</summary>
[Collection("Shell")]
public sealed class FirstHourPlaythroughTests
{
    [Fact]
    public void A_new_player_plays_the_first_hour_by_taps()
    {
        // A fresh folder for each run, so no earlier save is found and the start selector appears.
        // It also carries the save from the first session to the second.
        var folder = Directory.CreateTempSubdirectory("brix-playthrough-").FullName;
        try
        {
            int stage;
            int heroes;
            DateTime quit;
            // The block form disposes the first session before the second one opens the same
            // folder.
            using (var play = new Playthrough(folder))
            {
                PlayTheTutorial(play);
                // Has to follow the tutorial directly, because it begins at the button that leads
                // from the campaign back to the city. It also completes the daily quest that
                // PlayTheCity needs for its claim.
                EquipTwoWeapons(play);
                FirstHourCampaignSteps.EquipAnArmour(play);
                FirstHourCampaignSteps.PlayTheCampaign(play);
                FirstHourCitySteps.PlayTheCity(play);
                FirstHourCitySteps.PlayThePrestigeReset(play);
                // Plain values are copied out because the session they come from is disposed
                // before they are compared. The stage is the one reached after the prestige reset,
                // so it can be low.
                stage = play.Game.CampaignModel.CurrentStage;
                heroes = play.Game.HeroModel.PlayerHeroesReadOnly.Count;
                // Saved by an explicit call, so the second session has a stored state to load. The
                // quitting time is read after it and sets the clock of the next start.
                play.Shell.App.MainContext.DeviceStore.SaveToLocalStore();
                quit = play.Now;
            }

            // Half an hour later: long enough for the campaign to greet the player with what it did meanwhile.
            using var again = new Playthrough(folder, start: quit.AddMinutes(30));
            again.Step("restart with the same data folder", () =>
            {
                // The pattern is false for a city that is missing as well as for one not yet
                // filled, so the wait can begin while the client is still loading.
                again.WaitFor(() => CityHome.Of(again.Shell) is { IsFilled: true }, "the city of the returning player", 60);
                // Passes when there is no selector or one without buttons. Otherwise the value is
                // the text "start selector", which then appears in the failure.
                Assert.Null(again.Shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 } ? "start selector" : null);
                // Not equality, because the campaign goes on during the half hour away; the
                // heroes, on the other hand, must be exactly as many as before.
                Assert.True(again.Game.CampaignModel.CurrentStage >= stage);
                Assert.Equal(heroes, again.Game.HeroModel.PlayerHeroesReadOnly.Count);
                Assert.Contains(again.Game.CampaignModel.Squad.GetHeroesList(), h => h.DefId == "hero_dwarf");
                Assert.Empty(again.Game.TutorialModelReadOnly.GetEnabledGroups());
            });
            again.Step("welcome-back summary", () =>
            {
                // The model's count of stages won offline is the reference for the number that the
                // popup shows.
                var won = again.Game.CampaignModel.CampaignStatsSessionData.OfflineStagesWon;
                // It greets the player on the city, before any tap.
                var welcome = again.Shell.Find<WelcomeBackPopupBehaviour>()!;
                again.WaitFor(() => welcome.IsWelcomeBackShown, "the welcome-back summary");
                // Digits drops the words around the number, so a label such as "Stage 12" compares
                // as "12". The summary must start from the stage at which the player quit.
                Assert.Equal(stage.ToString(CultureInfo.InvariantCulture), Digits(welcome.StageFrom.Text));
                Assert.True(int.Parse(Digits(welcome.StageTo.Text), CultureInfo.InvariantCulture) > stage, "the campaign went on while the player was away");
                // Compared without Digits, so this label has to hold the bare number.
                Assert.Equal(won.ToString(CultureInfo.InvariantCulture), welcome.StageWon.Text);
                Assert.True(won > 0);
                again.TapNamed(welcome.ContinueButton.Owner.Name, WelcomeBackPopupBehaviour.Name);
                again.WaitFor(() => !welcome.IsWelcomeBackShown, "the summary closed");
            });
        }
        finally
        {
            // Runs after the second session is disposed, since that one is scoped to the try
            // block, and also when a step fails.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Uses PlayTheIntroFight instead of PlayTheIntro, because the latter goes through the change
    /// to the city itself, and that change is what this test has to observe.
    /// </summary>
    [Fact]
    public void After_go_the_city_shows_gold_and_gems_in_one_strip_only()
    {
        using var play = new Playthrough();
        PlayTheIntroFight(play);
        play.Step("go from the time machine into the city", () =>
        {
            play.FollowPointer(FakeResetCampaignScene.GoButtonName);
            // Without this flag the test would also pass if the city's panel never came up, since
            // the assertion in the loop fails only while the panel is shown.
            var hudSeen = false;
            // 6 * 30 makes 180 frames of 1/30 s, six seconds in all. Looking at each frame catches
            // an overlap that lasts for a moment only; frame 45 is reported as 1.5 s.
            for (var frame = 0; frame < 6 * 30; frame++)
            {
                play.Seconds(1 / 30f);
                var hud = play.Shell.Find<CityHudPanel>();
                var hudShown = hud is { IsShown: true } && hud.Owner.ActiveInHierarchy;
                hudSeen |= hudShown;
                Assert.False(hudShown && StripOnScreen(play), $"{frame / 30f:0.0} s after go the shared strip shows over the city's own gold and gems");
            }

            Assert.True(hudSeen, "the city's gold and gems never showed");
        });
    }

    /// <summary>
    /// Back in the city, the knight's Gear tab: a weapon picked from the list is equipped, taken off from its detail,
    /// and another one equipped, which completes the daily quest "Equip 2 weapons".
    /// </summary>
    internal static void EquipTwoWeapons(Playthrough play)
    {
        var knight = play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
        // The slot's own rule gives the weapon type, which later selects the knight's weapons from
        // the model.
        var profession = Brix.Client.Screens.Weapons.WeaponSlotBehaviour.WeaponType(knight);

        // Loot the first hour would bring: two unworn weapons the knight can carry.
        var rows = play.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().Where(w => w.profession == knight.GetProfessionId()).Take(2).ToList();
        foreach (var row in rows)
        {
            // Put into the model directly, the one part of this stage that is not done by taps.
            play.Game.WeaponModel.AddNewWeapon(row.def_id, 1);
        }

        // Single demands exactly one "Equip" quest among the dailies. It is looked up first and
        // checked at the very end, after both weapons were equipped.
        var quest = play.Game.DailyQuestsModel.GetQuests(QuestType.Daily).Single(q => q.DefData.objective_type == "Equip");
        play.Step("gear: open the knight's Gear tab", () =>
        {
            // Expects the campaign to be showing with its way back to the city, which is how the
            // tutorial ends.
            play.TapNamed("CityButton", "CityReturnCanvas");
            play.WaitFor(() => play.Shell.Host.Scenes.GetScene(SceneModel.SceneMain) != null, "the city");
            play.TapNamed("Heroes");
            play.TapNamed("Content_hero_knight");
            play.AssertScreen(Popup.HeroDetail);
            play.TapNamed("EquipmentTabButton");
            // The loop below expects an empty slot in its first round, as a filled slot opens the
            // weapon's detail and not the list. The pattern treats a null weapon and an empty one
            // alike.
            if (knight.Weapon is { IsEmpty: false })
            {
                play.TapNamed("WeaponSlot");
                play.TapNamed("UnequipButton");
                play.WaitFor(() => knight.Weapon is not { IsEmpty: false }, "the knight without a weapon");
            }
        });
        for (var i = 0; i < 2; i++)
        {
            // A for loop has a single variable shared by its closures; the copy gives each step a
            // number of its own.
            var round = i;
            play.Step("gear: equip weapon " + (round + 1), () =>
            {
                // In the second round the slot still holds the weapon from the first, so that one
                // is taken off through its detail before the list can open.
                if (round > 0)
                {
                    play.TapNamed("WeaponSlot");
                    play.AssertScreen(Popup.WeaponDetail);
                    play.TapNamed("UnequipButton");
                    play.WaitFor(() => knight.Weapon is not { IsEmpty: false }, "the knight without a weapon");
                }

                // Snapshot of the instance ids before the list opens; the picked weapon has to be
                // one of them.
                var unworn = play.Game.WeaponModel.GetWeapons(profession).Select(w => w.InstId).ToHashSet();
                play.TapNamed("WeaponSlot");
                play.AssertScreen(Popup.WeaponList);
                var list = (Brix.Client.Screens.Weapons.WeaponListBehaviour)play.Presentation.PopupModel.GetPopupBehaviour(Popup.WeaponList);
                Brix.Client.Screens.Weapons.WeaponIcon? icon = null;
                // Icons without weapon data are passed over, so the wait ends only when a filled
                // entry is on screen.
                play.WaitFor(() => (icon = list.ScrollWidget!.Owner.GetComponentsInChildren<Brix.Client.Screens.Weapons.WeaponIcon>().FirstOrDefault(c => c.Owner.ActiveInHierarchy && c.GetWeaponData() != null)) != null, "a weapon in the list");
                var picked = icon!.GetWeaponData()!;
                Assert.Contains(picked.InstId, unworn);
                play.Tap(icon.Owner);
                play.AssertScreen(Popup.WeaponDetail);
                play.TapNamed("EquipButton");
                // Compares instance ids, so another copy of the same weapon would not satisfy it.
                play.WaitFor(() => knight.GetWeaponId() == picked.InstId, "the knight carrying the picked weapon");
            });
        }

        // Both rounds have to count towards the quest, or it is not ready here and the later claim
        // has nothing to rely on.
        Assert.True(play.Game.DailyQuestsModel.GetIsReadyToClaim(quest.DefData.def_id));
    }

    /// <summary>From the start profile through the intro fight and every tutorial group to the squad's last word.</summary>
    internal static void PlayTheTutorial(Playthrough play)
    {
        // The order is fixed: the city tutorial begins with the welcome that follows the intro.
        PlayTheIntro(play);
        PlayTheCityTutorial(play);
    }

    /// <summary>From the start profile through the intro fight and the time machine to the city.</summary>
    internal static void PlayTheIntro(Playthrough play)
    {
        PlayTheIntroFight(play);
        play.Step("time machine to the city", () =>
        {
            play.FollowPointer(FakeResetCampaignScene.GoButtonName);
            play.WaitFor(() => play.Shell.Host.Scenes.GetScene(SceneModel.SceneMain) != null, "the city");
            // The intro's tutorial group must be over once the city has loaded.
            Assert.False(play.Game.TutorialModelReadOnly.IsGroupEnabled("intro"));
        });
    }

    /// <summary>From the start profile through the intro fight, up to the time machine's go button.</summary>
    internal static void PlayTheIntroFight(Playthrough play)
    {
        play.Step("start profile", () =>
        {
            // The wait covers both a selector that does not exist yet and one whose buttons are
            // still missing, so index 0 is valid on the next line.
            play.WaitFor(() => play.Shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 }, "the start selector");
            play.Tap(play.Shell.Find<StartSelectorBehaviour>()!.Buttons[0].Owner);
        });
        play.Step("intro fight", () =>
        {
            play.Listen("TUT_INTRO_HELLO");
            play.FollowPointer(IntroBehaviour.SquadButtonName);
            play.AssertScreen(Popup.SquadSelection);
            // A null id accepts any hero. ListIcon returns null while the popup's scene is not
            // loaded, so it can be polled from the start.
            play.WaitFor(() => ListIcon(play, null) != null, "a hero in the squad list");
            play.Tap(ListIcon(play, null)!.Owner);
            play.FollowPointer("ApplyButton");
            var intro = play.Shell.Find<IntroBehaviour>()!;
            play.WaitFor(() => intro.StageStarted, "the intro fight to start");
            // Counts the heroes on the team that really fights, not those marked in the selection
            // popup, so it shows that the choice was applied.
            Assert.Equal(3, intro.PlayerFightTeam!.Squads[0].HeroDatas.Count);
            // The winning line comes only after the whole fight, hence a limit of its own.
            play.Listen("TUT_INTRO_WON", 180);
        });
    }

    /// <summary>The city's tutorial groups, from the welcome to the squad's last word.</summary>
    private static void PlayTheCityTutorial(Playthrough play)
    {
        play.Step("city tutorial: the campaign behind the city", () =>
        {
            play.Listen("TUT_CITY_WELCOME");
            play.FollowPointer("Campaign");
            play.AssertCampaignShown();
            // Given the longest limit of the tutorial, 600 against 180 for the intro fight.
            play.Listen("TUT_CITY_CAMPAIGN", 600);
            play.FollowPointer("CityButton");
        });
        play.Step("tutorial free summon", () =>
        {
            play.FollowPointer("Summon");
            play.Listen("SUM026");
            // Read after the guide has spoken and before the summon, so that exactly one more hero
            // proves a single summon.
            var heroes = play.Game.HeroModel.PlayerHeroesReadOnly.Count;
            play.FollowPointer("ReleaseFreeButton");
            play.WaitFor(() => play.Game.HeroModel.PlayerHeroesReadOnly.Count == heroes + 1, "the summoned hero");
            Assert.Contains(play.Game.HeroModel.PlayerHeroesReadOnly, h => h.DefId == "hero_dwarf");

            // The reveal names the summoned hero on its card; claiming it ends the summon without a summary of one hero.
            play.AssertScreen(Popup.NewHeroes);
            // Falls back to the English name when there is no translation.
            Assert.NotNull(play.FindText(play.Presentation.Localization!.Translate("Dwarf") ?? "Dwarf"));
            // The key summon is pointed at only for a player whose free summon was spent before: this one's key stays.
            Assert.DoesNotContain(TutorialOverlay.Of(play.Shell.Host).Arrows, a => a.IsShowing && a.Target?.Name == "ReleaseBasicButton");
            play.FollowPointer("ClaimButton");
            play.Listen("TUT_SUMMON_DONE");
            // Asks for opening as well as active, so a summary that is still on its way in would
            // be caught too.
            Assert.False(play.Presentation.PopupModel.IsPopupOpeningOrActive(Popup.SummaryHeroes));
            play.FollowPointer("CloseButton");
        });
        play.Step("tutorial level-up", () =>
        {
            play.Listen("TUT_HEROES");
            play.FollowPointer("Heroes");
            var knight = play.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.DefId == "hero_knight");
            // Level and gold are taken before the button is pressed. The level must rise by
            // exactly one, while for the gold any decrease is enough.
            var level = knight.GetLevel();
            var gold = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
            play.FollowPointer("Content_hero_knight");
            play.AssertScreen(Popup.HeroDetail);
            play.FollowPointer("LevelUpButton");
            play.Listen("TUT_HEROES_DONE");
            Assert.Equal(level + 1, knight.GetLevel());
            Assert.True(play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) < gold);
        });
        play.Step("tutorial squad", () =>
        {
            play.Listen("TUT_SQUAD");
            play.FollowPointer("Campaign");
            play.FollowPointer("Squad Button");
            play.AssertScreen(Popup.SquadSelection);

            // The drag pointer leads from the dwarf to the archer's place; a tap on the dwarf does that drop.
            TutorialDragPointer? drag = null;
            // Stores the pointer that ended the wait; its two ends are used for the checks and for
            // the tap.
            play.WaitFor(() => (drag = DragDropTutorialAction.Shown) is { IsShowing: true }, "the drag pointer");
            Assert.Equal(ListIcon(play, "hero_dwarf")!.Owner, drag!.Start);
            // Holds on to the place in the squad, not to its hero, so the same object can be asked
            // before and after the drop: first the archer, then the dwarf.
            var place = drag.End!.GetComponent<Brix.Client.Screens.Squads.SquadIconBehaviour>()!;
            Assert.Equal("hero_archer", place.GetHeroData()?.DefId);
            play.Tap(drag.Start!);
            Assert.Equal("hero_dwarf", place.GetHeroData()?.DefId);
            Assert.Null(DragDropTutorialAction.Shown);
            play.FollowPointer("ApplyButton");
            play.Listen("TUT_SQUAD_DONE");
            // The popup shows the new squad before it is applied, so the campaign's own squad is
            // what proves that the change was taken over.
            play.WaitFor(() => play.Game.CampaignModel.Squad.GetHeroesList().Any(h => h.DefId == "hero_dwarf"), "the dwarf in the campaign squad");
            // No group may remain enabled, or its guidance could get in the way of the free taps
            // in the stages that follow. The restart checks the same again.
            Assert.Empty(play.Game.TutorialModelReadOnly.GetEnabledGroups());
        });
        play.Step("loot doubled by a video", () =>
        {
            var rewards = play.Shell.Find<Brix.Client.Screens.Campaign.RewardsComponent>()!;
            // Needs at least one whole unit of some reward; an amount of 0.4 would not end the
            // wait.
            play.WaitFor(() => play.Game.CampaignModel.GetRewards().Any(r => r.Amount >= 1), "loot in the campaign's chest", 120);
            play.Tap(rewards.LootButton!.Owner);
            var view = rewards.LootView!;
            play.WaitFor(() => view.IsShown, "the claimed loot");
            var gold = play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
            // Copied into a list so that the texts before doubling survive for the comparison
            // after the clip.
            var shown = view.AmountTexts.ToList();
            play.Tap(view.DoubleClaimButton.Owner);
            var clip = play.Shell.Find<RewardedClipPanel>()!;
            play.WaitFor(() => clip.IsPlaying, "the rewarded clip");
            // The limit follows the clip's own length: a clip of 30 seconds is given 35.
            play.WaitFor(() => view.IsVideoAdDouble, "the clip watched to its end", clip.ClipSeconds + 5);
            Assert.NotEqual(shown, view.AmountTexts.ToList());
            play.Tap(view.ClaimAfterDoubleButton.Owner);
            play.WaitFor(() => !view.IsShown, "the loot closed");
            // Not less instead of more, so it also passes when the loot held no gold.
            Assert.True(play.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) >= gold);
        });
    }

    /// <summary>
    /// Keeps ASCII digits only. A text without any gives an empty string, on which int.Parse in the
    /// caller throws.
    /// </summary>
    private static string Digits(string text) => new(text.Where(char.IsAsciiDigit).ToArray());

    /// <summary>An icon of the squad selection's hero list, of that hero or the first.</summary>
    internal static HeroIcon? ListIcon(Playthrough play, string? heroId) =>
        play.Shell.Host.Scenes.GetScene(Popup.SquadSelection.Id)?.RootObjects.SelectMany(r => r.GetComponentsInChildren<HeroIcon>())
            .FirstOrDefault(i => i.Owner.ActiveInHierarchy && i.Type == HeroIconType.SquadList && (heroId == null || i.Owner.Name.EndsWith(heroId, StringComparison.Ordinal)));

    // The shared strip counts while any of it lies inside the window.
    private static bool StripOnScreen(Playthrough play)
    {
        // A strip that does not exist or is inactive counts as not on screen.
        if (play.Shell.Find<CurrenciesPanel>()?.CurrenciesContainer is not { } strip || !strip.Owner.ActiveInHierarchy)
        {
            return false;
        }

        // Taking the smallest and largest Y makes the result independent of the order of the
        // corners.
        var corners = strip.GetWorldCorners();
        var bottom = corners.Min(c => c.Y);
        var top = corners.Max(c => c.Y);
        // Only the height matters, and touching the edge does not count. In a window 1000 high, a
        // strip from 950 to 1050 is on screen and one from 1000 to 1100 is not.
        return bottom < play.Shell.Host.Screen.Height && top > 0;
    }
}
