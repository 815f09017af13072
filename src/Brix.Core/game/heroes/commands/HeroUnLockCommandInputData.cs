/*
 * Input that makes ChangeHeroLockCommand clear the hero's TrainingCamp lock.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class HeroUnLockCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero_lock:unlock_form_training_camp";
}
