/*
 * Connects a tutorial step to the event that starts it. RegisterTrigger chooses a subscription
 * from _trigger, and its handler compares each arriving event with the strings _triggerId and
 * _triggerValue, whose meaning changes from case to case. A match leads to Fire, either directly
 * or through FireWhen. The small helpers at the end turn the two strings into loops, numbers or
 * popup checks.
 */
using System.Globalization;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

public partial class TutorialAction
{
    // One handler per step, never removed: the step lives as long as the presentation. Trigger arguments are
    // converted when an event arrives, so a bad name fails then, whether or not the group is enabled.
    private void RegisterTrigger()
    {
        var events = EventAggregator;
        // An unhandled trigger only logs a warning and subscribes to nothing here, so a new enum
        // value needs its own case.
        switch (_trigger)
        {
            case TutorialTrigger.CustomAction:
                events.Register<TutorialCustomTriggerEvent>(e => FireWhen(e.TriggerAction == _triggerId));
                break;
            case TutorialTrigger.NewGameStart:
                events.Register<NewGameStartEvent>(_ => Fire());
                break;
            case TutorialTrigger.GameStart:
                events.Register<GameStartEvent>(_ => Fire());
                break;
            case TutorialTrigger.LoopOpen:
                events.Register<OnLoopOpenRequestedEvent>(e => FireWhen(e.CoreLoop == TriggerLoop()));
                break;
            case TutorialTrigger.LoopOpened:
                events.Register<OnLoopOpenCompletedEvent>(e => FireWhen(e.CoreLoop == TriggerLoop()));
                break;
            case TutorialTrigger.LoopClose:
                events.Register<OnLoopCloseStartedEvent>(e => FireWhen(e.CoreLoop == TriggerLoop()));
                break;
            case TutorialTrigger.LoopClosed:
                events.Register<OnLoopCloseCompletedEvent>(e => FireWhen(e.CoreLoop == TriggerLoop()));
                break;
            case TutorialTrigger.PopupOpen:
                events.Register<OnPopupOpenStartedEvent>(e => FireWhen(PopupMatches(e.PopupId)));
                break;
            case TutorialTrigger.PopupOpened:
                events.Register<OnPopupOpenCompletedEvent>(e => FireWhen(PopupMatches(e.PopupId)));
                break;
            case TutorialTrigger.PopupClose:
                events.Register<OnPopupCloseStartedEvent>(e => FireWhen(PopupMatches(e.PopupId)));
                break;
            case TutorialTrigger.PopupClosed:
                events.Register<OnPopupCloseCompletedEvent>(e => FireWhen(PopupMatches(e.PopupId)));
                break;
            case TutorialTrigger.FightWaveWon:
                // For fight triggers _triggerId names the fight loop and _triggerValue the wave or
                // stage. The loop is compared first, so the number is parsed only for events of
                // the right loop: "Campaign" with "3" matches wave 3 of the campaign, and a wave
                // won elsewhere never reaches the parse.
                events.Register<WaveWonEvent>(e => FireWhen(e.FightLoop == TriggerFightLoop() && e.Wave == TriggerInt()));
                break;
            case TutorialTrigger.FightStageWon:
                events.Register<StageWonEvent>(e => FireWhen(e.FightLoop == TriggerFightLoop() && e.StageId == TriggerInt()));
                break;
            case TutorialTrigger.FightStageLost:
                events.Register<StageLostEvent>(e => FireWhen(e.FightLoop == TriggerFightLoop() && e.StageId == TriggerInt()));
                break;
            case TutorialTrigger.FightUnitKilled:
                // Here _triggerValue is a unit id and is compared as text, not parsed.
                events.Register<OnUnitDiedEvent>(e => FireWhen(e.FightLoop == TriggerFightLoop() && e.UnitView.Id == _triggerValue));
                break;
            case TutorialTrigger.HeroAddedToSquad:
                // An empty id accepts whichever hero was added; otherwise the definition id must
                // match exactly, case included.
                events.Register<SquadSelectionBehaviour.HeroAddedToSquad>(e => FireWhen(_triggerId.Length == 0 || _triggerId == e.HeroData.DefId));
                break;
            case TutorialTrigger.HeroRemovedFromSquad:
                events.Register<SquadSelectionBehaviour.HeroRemovedFromSquad>(e => FireWhen(_triggerId.Length == 0 || _triggerId == e.HeroData.DefId));
                break;
            case TutorialTrigger.HeroLeveledUp:
                // Both filters are optional: an empty id with value "5" matches any hero whose
                // level is 5 when the event arrives, and two empty strings match each level-up.
                // This event comes from EventAggregatorGame, so subscribing through events would
                // listen on the other aggregator.
                EventAggregatorGame.Register<HeroModel.HeroLevelUpedEvent>(e => FireWhen((_triggerId.Length == 0 || _triggerId == e.HeroData.DefId)
                    && (_triggerValue.Length == 0 || TriggerInt() == e.HeroData.GetLevel())));
                break;
            case TutorialTrigger.ButtonClicked:
                // A button matches by its tutorial id or by name and scene together. With value
                // "IntroFight" and id "SquadButton", TutorialID "IntroFight:SquadButton" matches,
                // and so does Name "SquadButton" in Scene "IntroFight".
                events.Register<ButtonElement.ClickedEvent>(e => FireWhen(e.TutorialID == _triggerValue + ":" + _triggerId || (e.Name == _triggerId && e.Scene == _triggerValue)));
                break;
            case TutorialTrigger.PlayerLevelUp:
                EventAggregatorGame.Register<PlayerModel.OnPlayerLevelUpEvent>(e => FireWhen(e.NewLevel == TriggerInt()));
                break;
            case TutorialTrigger.FightBossHpBelow:
                // The threshold itself counts: "0.5" matches at exactly 0.5 and again on each
                // later damage event at or below it, so Fire can be called repeatedly.
                events.Register<BossHpSlider.BossDamageReceivedEvent>(e => FireWhen(e.FightLoop == TriggerFightLoop() && e.RelativeHp <= TriggerFloat()));
                break;
            case TutorialTrigger.ArenaLoaded:
                events.Register<Arena.ArenaBehaviour.ArenaLoadedEvent>(_ => Fire());
                break;
            case TutorialTrigger.DefenceButtonClicked:
                events.Register<Arena.ArenaBehaviour.DefenceButtonClickedEvent>(_ => Fire());
                break;
            default:
                Log.Warning("TutorialAction.RegisterTrigger is not handling Trigger: " + _trigger);
                break;
        }
    }

    private void FireWhen(bool matches)
    {
        // No memory of earlier matches is kept here; each matching event calls Fire again.
        if (matches)
        {
            Fire();
        }
    }

    private CoreLoop TriggerLoop() => FightUtils.ToEnum<CoreLoop>(_triggerId, _id);

    private FightLoop TriggerFightLoop() => FightUtils.ToEnum<FightLoop>(_triggerId, _id);

    /// <summary>
    /// An empty or fractional value such as "1.5" throws, so cases where the value is optional must
    /// test its length first.
    /// </summary>
    private int TriggerInt() => int.Parse(_triggerValue, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture makes "0.5" mean one half even where the system writes decimals with a
    /// comma.
    /// </summary>
    private float TriggerFloat() => float.Parse(_triggerValue, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>
    /// _triggerValue may restrict the popup to one core loop, compared with the loop activated when
    /// the event arrives; empty accepts any loop. A different popup ends the check before the loop
    /// name is converted.
    /// </summary>
    private bool PopupMatches(PopupId popup) =>
        popup == Popup.GetPopupIdByString(_triggerId)
        && (_triggerValue.Length == 0 || FightUtils.ToEnum<CoreLoop>(_triggerValue, _id) == PresentationContext.CoreLoopModel.ActivatedLoop);
}
