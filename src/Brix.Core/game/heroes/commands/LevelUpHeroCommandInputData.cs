/*
 * Input of hero:level_up, naming the hero by instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class LevelUpHeroCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:level_up";
}
