/*
 * Sets or clears the TrainingCamp lock of a hero; both inputs run through here, and the input's
 * type decides the value.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero_lock:lock_for_training_camp".</summary>
public sealed class ChangeHeroLockCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        // The lock input for hero 7 gives (7, true), the unlock input (7, false); another type
        // throws.
        var (instId, value) = actionData switch
        {
            HeroLockCommandInputData locked => (locked.HeroInstId, true),
            HeroUnLockCommandInputData unlocked => (unlocked.HeroInstId, false),
            _ => throw new ArgumentException("ChangeHeroLockCommand: unknown input " + actionData.GetType().Name),
        };
        gameContext.HeroModel.ChangeHeroLock(instId, HeroLock.TrainingCamp, value);
        return new ChangeHeroLockCommandOutputData();
    }
}
