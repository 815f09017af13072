/*
 * Input of hero:evolve: the hero and two instance id lists, empty unless set.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EvolveHeroCommandInputData : ICommandInputData
{
    public int HeroInstId { get; set; }

    public List<int> DuplicateInstIds { get; set; } = new();

    public List<int> SourceInstIds { get; set; } = new();

    public string GetCommandName() => "hero:evolve";
}
