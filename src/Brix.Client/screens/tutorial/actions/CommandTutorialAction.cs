/*
 * Chooses a game command by the step's action id, which must match one of the constants here
 * exactly, including case; an unknown id throws when the step executes, not when it is parsed.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Tutorial;

/// <summary>Issues a named game command of the tutorial.</summary>
public sealed class CommandTutorialAction : TutorialAction
{
    public const string TriggerDailyRewards = "TriggerDailyRewards";
    public const string TriggerFirstDayReward = "TriggerFirstDayReward";

    public override void Execute()
    {
        switch (_actionId)
        {
            case TriggerDailyRewards:
                break;
            case TriggerFirstDayReward:
                // Checked first so that a step run again issues no second command once the
                // first-day reward is triggered.
                if (!Game.TimedRewardsModelReadOnly.IsTriggered(TimedRewardsModel.FirstDayDefId))
                {
                    AddCommand(new TriggerFirstDayInput { DefId = TimedRewardsModel.FirstDayDefId });
                }

                break;
            default:
                throw new InvalidOperationException("CommandTutorialAction unknown command: " + _actionId + " \n " + GetLogString());
        }
    }
}
