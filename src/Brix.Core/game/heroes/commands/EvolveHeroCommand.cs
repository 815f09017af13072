/*
 * Hands a hero and two lists of instance ids to HeroModel.Evolve, which gets an empty list
 * wherever the input holds null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:evolve".</summary>
public sealed class EvolveHeroCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (EvolveHeroCommandInputData)actionData;
        gameContext.HeroModel.Evolve(input.HeroInstId, input.DuplicateInstIds ?? new List<int>(), input.SourceInstIds ?? new List<int>());
        return new EvolveHeroCommandOutputData();
    }
}
