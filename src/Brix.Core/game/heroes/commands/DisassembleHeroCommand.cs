/*
 * Retires one hero through HeroModel.RetireHero, passing HeroDisassemble as the source of the
 * rewards and Disassemble as the source of the removal.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"hero:disassemble".</summary>
public sealed class DisassembleHeroCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DisassembleHeroCommandInputData)actionData;
        gameContext.HeroModel.RetireHero(input.HeroInstId, true, RewardsModel.RewardSource.HeroDisassemble, HeroModel.RemovedHeroSource.Disassemble);
        return new DisassembleHeroCommandOutputData();
    }
}
