namespace Brix.DataGen;

/// <summary>
/// The first session of a new player as tutorial steps: the scripted intro fight, then the city, the first summon,
/// the first level-up and the campaign squad. Each group ends by enabling the next and disabling itself, so a
/// restart resumes at the group the player was in. The intro fight is one boss stage that the intro squad wins.
/// </summary>
internal static class TutorialSheets
{
    public const string Intro = "intro";
    public const string City = "city";
    public const string Summon = "summon";
    public const string Heroes = "heroes";
    public const string Squad = "squad";

    /// <summary>The groups a new player starts with (the start profile's "tutorials").</summary>
    public static readonly string[] StartGroups = [Intro];

    public const int IntroStage = 1;

    /// <summary>The hero of the first summon, and the campaign place it takes (the archer's).</summary>
    public const string SquadNewHero = "hero_dwarf";
    public const int SquadNewHeroPosition = 4;

    private static readonly string[] Groups = [Intro, City, Summon, Heroes, Squad];

    public static void Write(SheetSet sheets)
    {
        WriteIntroFight(sheets);
        var steps = new Steps(sheets);

        // The intro: a word, the squad button, the pool hero into the squad, the fight, and the time machine to the city.
        steps.Group(Intro);
        steps.Add("intro_open", "NewGameStart", "", "", 0, "OpenLoop", "IntroFight", "false");
        steps.Add("intro_hello", "LoopOpened", "IntroFight", "", 1.2, "TalkingCharacter", "Knight", "TUT_INTRO_HELLO", "true", "", "intro_hello_done", "false", "1", "talk");
        steps.Add("intro_squad_arrow", "CustomAction", "intro_hello_done", "", 0, "ShowTutorialArrow", "SquadButton", "IntroFight", "0", "0", "0", "ButtonArrow", "0");
        // The offset takes the pointer from the strip's top centre to the first hero card.
        steps.Add("intro_pick_arrow", "PopupOpened", "SquadSelection", "", 0.3, "ShowTutorialArrow", "HeroStrip", "SquadSelection", "0", "-732", "-113", "PermaArrow", "0");
        steps.Add("intro_pick_hide", "HeroAddedToSquad", "", "", 0, "HideTutorialArrow", "HeroStrip", "SquadSelection");
        steps.Add("intro_apply_arrow", "HeroAddedToSquad", "", "", 0.2, "ShowTutorialArrow", "ApplyButton", "SquadSelection", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("intro_won", "FightStageWon", "IntroFight", IntroStage.ToString(System.Globalization.CultureInfo.InvariantCulture), 1.5, "TalkingCharacter", "Knight", "TUT_INTRO_WON", "true", "", "intro_done", "false", "1", "shout");
        steps.Add("intro_next", "CustomAction", "intro_done", "", 0, "EnableGroup", City, "");
        steps.Add("intro_reset", "CustomAction", "intro_done", "", 0, "OpenLoop", "FakeResetCampaign", "false");
        steps.Add("intro_end", "CustomAction", "intro_done", "", 0, "DisableGroup", Intro);

        // The city: the campaign fights on behind it; once its first stages are won the summoning circle opens.
        steps.Group(City);
        steps.Add("city_reset_arrow", "LoopOpened", "FakeResetCampaign", "", 1.5, "ShowTutorialArrow", "GoButton", "FakeResetCampaign", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("city_welcome", "LoopClosed", "FakeResetCampaign", "", 2.5, "TalkingCharacter", "Priestess", "TUT_CITY_WELCOME", "false", "", "city_campaign", "false", "1", "talk");
        steps.Add("city_welcome_again", "GameStart", "", "", 1.5, "TalkingCharacter", "Priestess", "TUT_CITY_WELCOME", "false", "", "city_campaign", "false", "1", "talk").Condition("Stage<3");
        steps.Add("city_campaign_arrow", "CustomAction", "city_campaign", "", 0, "ShowTutorialArrow", "Campaign", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("city_campaign_won", "FightStageWon", "Campaign", "2", 1.0, "TalkingCharacter", "Priestess", "TUT_CITY_CAMPAIGN", "false", "", "city_back", "false", "1", "shout")
            .Condition("City==0");
        steps.Add("city_back_arrow", "CustomAction", "city_back", "", 0, "ShowTutorialArrow", "CityButton", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("city_summon_arrow", "ButtonClicked", "CityButton", "MainScene", 1.0, "ShowTutorialArrow", "Summon", "MainScene", "0", "0", "0", "ButtonArrow", "0")
            .Condition("Stage>=3");
        steps.Add("city_summon_again", "GameStart", "", "", 1.5, "ShowTutorialArrow", "Summon", "MainScene", "0", "0", "0", "ButtonArrow", "0").Condition("Stage>=3");
        steps.Add("city_next", "LoopOpened", "Summon", "", 0, "EnableGroup", Summon, "");
        steps.Add("city_end", "LoopOpened", "Summon", "", 0, "DisableGroup", City);

        // The first summon: the basic machine gives the scripted hero.
        steps.Group(Summon);
        // The first call is free, so the words name the free summon the pointer goes to.
        steps.Add("summon_talk", "LoopOpened", "Summon", "", 0.3, "TalkingCharacter", "Wizard", "SUM026", "true", "", "summon_go", "false", "1", "talk")
            .Condition("BasicFreeSummon==1");
        steps.Add("summon_again", "GameStart", "", "", 1.5, "CustomTrigger", "summon_city");
        steps.Add("summon_again_arrow", "CustomAction", "summon_city", "", 0, "ShowTutorialArrow", "Summon", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("summon_force", "CustomAction", "summon_go", "", 0, "ForceSummon", "BasicSummonTutorial");
        steps.Add("summon_arrow", "CustomAction", "summon_go", "", 0, "ShowTutorialArrow", "ReleaseFreeButton", "Summon", "0", "0", "0", "ButtonArrow", "0")
            .Condition("BasicFreeSummon==1");
        steps.Add("summon_done", "PopupClosed", "NewHeroes", "", 0.3, "TalkingCharacter", "Wizard", "TUT_SUMMON_DONE", "true", "", "summon_back", "false", "1", "talk");
        steps.Add("summon_back_arrow", "CustomAction", "summon_back", "", 0, "ShowTutorialArrow", "CloseButton", "Summon", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("summon_next", "LoopClosed", "Summon", "", 0, "EnableGroup", Heroes, "heroes_start");
        steps.Add("summon_end", "LoopClosed", "Summon", "", 0, "DisableGroup", Summon);

        // The first level-up: the heroes building, a hero, its level-up button.
        steps.Group(Heroes);
        steps.Add("heroes_talk", "CustomAction", "heroes_start", "", 0.8, "TalkingCharacter", "Knight", "TUT_HEROES", "true", "", "heroes_go", "false", "1", "talk");
        steps.Add("heroes_again", "GameStart", "", "", 1.5, "CustomTrigger", "heroes_go");
        steps.Add("heroes_arrow", "CustomAction", "heroes_go", "", 0, "ShowTutorialArrow", "Heroes", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("heroes_card_arrow", "LoopOpened", "Heroes", "", 0.3, "ShowTutorialArrow", "Content_hero_knight", "Heroes", "0", "0", "0", "PermaArrow", "0");
        steps.Add("heroes_card_hide", "PopupOpened", "HeroDetail", "", 0, "HideTutorialArrow", "Content_hero_knight", "Heroes");
        steps.Add("heroes_level_arrow", "PopupOpened", "HeroDetail", "", 0.3, "ShowTutorialArrow", "LevelUpButton", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("heroes_leveled", "HeroLeveledUp", "", "", 0.5, "TalkingCharacter", "Knight", "TUT_HEROES_DONE", "true", "", "heroes_done", "false", "1", "shout");
        steps.Add("heroes_next", "CustomAction", "heroes_done", "", 0, "EnableGroup", Squad, "squad_start");
        steps.Add("heroes_end", "CustomAction", "heroes_done", "", 0, "DisableGroup", Heroes);

        // The squad: leave the hero screens, the campaign's squad button, a hero in, apply; then the player is free.
        steps.Group(Squad);
        steps.Add("squad_detail_close", "CustomAction", "squad_start", "", 0, "ClosePopup", "HeroDetail");
        steps.Add("squad_loop_close", "CustomAction", "squad_start", "", 0.6, "CloseLoop", "Heroes");
        steps.Add("squad_again", "GameStart", "", "", 1.5, "CustomTrigger", "squad_go");
        steps.Add("squad_talk", "LoopClosed", "Heroes", "", 0.8, "TalkingCharacter", "Priestess", "TUT_SQUAD", "false", "", "squad_go", "false", "1", "talk");
        steps.Add("squad_campaign_arrow", "CustomAction", "squad_go", "", 0, "ShowTutorialArrow", "Campaign", "MainScene", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("squad_arrow", "ButtonClicked", "Campaign", "MainScene", 1.0, "ShowTutorialArrow", "Squad Button", "Campaign", "0", "0", "0", "ButtonArrow", "0");
        // The summoned dwarf is shown going onto the archer's place; the drag, or a tap on the dwarf, puts it there.
        steps.Add("squad_slots_arrow", "PopupOpened", "SquadSelection", "", 0.3, "TutorialDragDrop", "SquadSelection", "Content_" + SquadNewHero, "Slot" + SquadNewHeroPosition, "1.2", "0.2", "0", "0", "0", "0");
        steps.Add("squad_slots_hide", "HeroAddedToSquad", "", "", 0, "TutorialDragDropEnd", "squad_new_hero_in");
        steps.Add("squad_apply_arrow", "HeroAddedToSquad", "", "", 0.2, "ShowTutorialArrow", "ApplyButton", "SquadSelection", "0", "0", "0", "ButtonArrow", "0");
        steps.Add("squad_done", "ButtonClicked", "ApplyButton", "SquadSelection", 0.6, "TalkingCharacter", "Priestess", "TUT_SQUAD_DONE", "false", "", "squad_finish", "false", "1", "talk");
        steps.Add("squad_end", "CustomAction", "squad_finish", "", 0, "DisableGroup", Squad);
        steps.Add("squad_first_day", "CustomAction", "squad_finish", "", 0, "Command", "TriggerFirstDayReward");

        // A player who stayed in the city while the campaign won its first stages hears the same words on coming to watch it.
        // Added last so the steps before keep their numbers.
        steps.Group(City);
        steps.Add("city_campaign_late", "ButtonClicked", "Campaign", "MainScene", 1.0, "TalkingCharacter", "Priestess", "TUT_CITY_CAMPAIGN", "false", "", "city_back", "false", "1", "shout")
            .Condition("Stage>=3");

        // A player back after quitting on the first summon's result finds the free summon spent: the key summon is pointed at
        // and named. Only then: while the free summon waits, the free button alone is pointed at.
        steps.Group(Summon);
        steps.Add("summon_key_arrow", "CustomAction", "summon_go", "", 0, "ShowTutorialArrow", "ReleaseBasicButton", "Summon", "0", "0", "0", "ButtonArrow", "0")
            .Condition("BasicFreeSummon==0");
        steps.Add("summon_key_talk", "LoopOpened", "Summon", "", 0.3, "TalkingCharacter", "Wizard", "TUT_SUMMON", "true", "", "summon_go", "false", "1", "talk")
            .Condition("BasicFreeSummon==0");

        // The summoned hero is named on its card; its claim ends the summon.
        steps.Add("summon_claim_arrow", "PopupOpened", "NewHeroes", "", 0.3, "ShowTutorialArrow", "ClaimButton", "MainScene", "0", "0", "0", "ButtonArrow", "0");

        // A screen whose pointer leaves the rest pressable (the squad's hero strip or drag, the heroes' list) keeps its
        // close button locked until the step is done, so the pointer cannot be closed away.
        steps.Group(Intro);
        steps.Add("intro_squad_lock", "PopupOpened", "SquadSelection", "", 0, "LockButton", "CloseButton", "SquadSelection", "", "false");
        steps.Add("intro_squad_unlock", "ButtonClicked", "ApplyButton", "SquadSelection", 0, "UnlockButton", "CloseButton", "SquadSelection");
        steps.Group(Heroes);
        steps.Add("heroes_close_lock", "LoopOpened", "Heroes", "", 0, "LockButton", "CloseButton", "Heroes", "", "false");
        // Unlocked on the level-up itself: the group is already off when its last talk is tapped.
        steps.Add("heroes_close_unlock", "HeroLeveledUp", "", "", 0, "UnlockButton", "CloseButton", "Heroes");
        steps.Group(Squad);
        steps.Add("squad_close_lock", "PopupOpened", "SquadSelection", "", 0, "LockButton", "CloseButton", "SquadSelection", "", "false");
        steps.Add("squad_close_unlock", "ButtonClicked", "ApplyButton", "SquadSelection", 0, "UnlockButton", "CloseButton", "SquadSelection");

        // A player back in the city before the summoning circle opens is pointed back at the campaign, not at the closed
        // circle. Added last so the steps before keep their numbers.
        steps.Group(City);
        steps.Add("city_campaign_early", "ButtonClicked", "CityButton", "MainScene", 1.0, "ShowTutorialArrow", "Campaign", "MainScene", "0", "0", "0", "ButtonArrow", "0")
            .Condition("Stage<3");
    }

    /// <summary>
    /// The intro: the first boss of the campaign with its escort, met by three heroes far above its level (the
    /// samurai waits in the pool for the player to seat), so the first fight is won with a show of skills.
    /// </summary>
    private static void WriteIntroFight(SheetSet sheets) =>
        sheets.Add("IntroFight").Set("id", "intro").Set("def_id", IntroStage).Set("fights_offsets_id", 2).Set("wave_weights", "1,2")
            .Set("showed_hero", "boss_ogre_king").Set("enemies", "s10_1,s10_Boss").Set("enemy_level", 5).Set("enemy_stars", 1)
            .Set("cummulative_enemy_hp", 4317.0).Set("cummulative_enemy_dps", 510.7).Set("cummulative_enemy_armor", 72.0)
            .Set("backgrounds", "BgApocalypse").Set("seed", 20191)
            .Set("player_heroes", ",hero_knight,,hero_samurai,,hero_wizard").Set("player_heroes_level", 20).Set("player_heroes_stars", 3)
            .Set("weapons", ",w_hero_knight,,w_hero_samurai,,w_hero_wizard").Set("weapons_level", 10).Set("hero_in_pool", "hero_samurai");

    private sealed class Steps(SheetSet sheets)
    {
        private int _defId;
        private string _group = "";

        public void Group(string name) => _group = name;

        private SheetRow? _last;

        /// <summary>Gives the step added last its conditions.</summary>
        public void Condition(string condition) => _last!.Set("condition", condition);

        public Steps Add(string id, string trigger, string triggerId, string triggerValue, double delay, string action, string actionId, params string[] parameters)
        {
            var row = _last = sheets.Add("Tutorials").Set("id", id).Set("def_id", ++_defId).Set("group", _group).Set("group_def_id", Array.IndexOf(Groups, _group) + 1)
                .Set("trigger_type", trigger).Set("trigger_id", triggerId).Set("trigger_value", triggerValue).Set("trigger_delay", delay)
                .Key("trigger_count", 1).Set("action", action).Set("action_id", actionId);
            for (var i = 0; i < parameters.Length; i++)
            {
                row.Set("p" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), parameters[i]);
            }

            return this;
        }
    }
}
