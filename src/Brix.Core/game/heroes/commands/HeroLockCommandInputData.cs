/*
 * Input that makes ChangeHeroLockCommand set the hero's TrainingCamp lock.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class HeroLockCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero_lock:lock_for_training_camp";
}
