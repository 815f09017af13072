/*
 * Input of hero:advance, naming the hero by instance id.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class AdvanceHeroCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public string GetCommandName() => "hero:advance";
}
