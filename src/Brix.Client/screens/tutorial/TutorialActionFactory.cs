/*
 * Maps the action name in a tutorial row to a new TutorialAction subclass. The result is bare: the
 * row is read only for its action name and, on failure, its id, so the caller must still run Init
 * on the step before it has parameters, conditions or a trigger. A new action type needs an entry
 * here as well as its class, since a name without one throws.
 */
namespace Brix.Client.Screens.Tutorial;

/// <summary>Makes the step object for a row's action name (exact, case-sensitive).</summary>
public static class TutorialActionFactory
{
    /// <summary>
    /// The names are data and must match the rows exactly, so renaming a class is harmless but
    /// changing a string breaks rows that use it. Three names differ from their classes:
    /// "HideTutorialArrow", "ShowTutorialArrow" and "FightSmallTalk" make HideArrow, ShowArrow and
    /// SmallTalk actions. A null, blank or differently cased name, such as "fightEnd", falls to the
    /// last arm and throws.
    /// </summary>
    public static TutorialAction CreateFromDefinition(QuillMoor.Game.TutorialDefData row) =>
        row.action switch
        {
            "AddTriggerCount" => new AddTriggerCountTutorialAction(),
            "CampaignSetRandomSeed" => new CampaignSetRandomSeedTutorialAction(),
            "CampaignSetSeed" => new CampaignSetSeedTutorialAction(),
            "CampaignSetStage" => new CampaignSetStageTutorialAction(),
            "CityHide" => new CityHideTutorialAction(),
            "CityShow" => new CityShowTutorialAction(),
            "CloseLoop" => new CloseLoopTutorialAction(),
            "ClosePopup" => new ClosePopupTutorialAction(),
            "Command" => new CommandTutorialAction(),
            "CustomTrigger" => new CustomTriggerTutorialAction(),
            "DisableFreeGacha" => new DisableFreeGachaTutorialAction(),
            "DisableGroup" => new DisableGroupTutorialAction(),
            "EnableFreeGacha" => new EnableFreeGachaTutorialAction(),
            "EnableGroup" => new EnableGroupTutorialAction(),
            "FightAddEndDelay" => new FightAddEndDelayTutorialAction(),
            "FightAddTime" => new FightAddTimeTutorialAction(),
            "FightEnd" => new FightEndTutorialAction(),
            "FightPause" => new FightPauseTutorialAction(),
            "FightScreenClick" => new FightScreenClickTutorialAction(),
            "FightUnpause" => new FightUnpauseTutorialAction(),
            "FightUseSkill" => new FightUseSkillTutorialAction(),
            "ForceSummon" => new ForceSummonTutorialAction(),
            "HideTutorialArrow" => new HideArrowTutorialAction(),
            "HideCurrencyBuy" => new HideCurrencyBuyTutorialAction(),
            "HideElement" => new HideElementTutorialAction(),
            "LockButton" => new LockButtonTutorialAction(),
            "OpenLoop" => new OpenLoopTutorialAction(),
            "OpenPopup" => new OpenPopupTutorialAction(),
            "PlayMusic" => new PlayMusicTutorialAction(),
            "SetTriggerCount" => new SetTriggerCountTutorialAction(),
            "ShowTutorialArrow" => new ShowArrowTutorialAction(),
            "ShowCurrencyBuy" => new ShowCurrencyBuyTutorialAction(),
            "ShowElement" => new ShowElementTutorialAction(),
            "FightSmallTalk" => new SmallTalkTutorialAction(),
            "StopMusic" => new StopMusicTutorialAction(),
            "TalkingCharacter" => new TalkingCharacterTutorialAction(),
            "UnloadScene" => new UnloadSceneTutorialAction(),
            "UnlockButton" => new UnlockButtonTutorialAction(),
            _ => throw new InvalidOperationException("TutorialActionFactory failed to create TutorialAction with name: " + row.action + ", id: " + row.id),
        };
}
