/*
 * Grants a free summon by resolving the row id to a machine, checking its cooldown and its pool,
 * and handing the draw to GachaDraws. Both refusals return an output whose status is still false
 * and leave the cooldown as it was.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"gacha:summon_free": one hero once the machine's free cooldown has run out.</summary>
public sealed class FreeGachaSummonCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (FreeGachaSummonCommandInputData)actionData;
        var gachas = gameContext.GachasModel;
        var gacha = gachas.GachaOfRow(input.GachaDefId);
        var output = new FreeGachaSummonCommandOutputData();
        if (gachas.SecondsToFreeGacha(gacha) != 0)
        {
            return output;
        }

        if (!gachas.CanDraw(gacha))
        {
            Log.Warning("Gacha model " + gacha + " has a star tier without heroes: free summon refused");
            return output;
        }

        // Comes after CanDraw, so a pool with an empty star tier does not use up the free summon.
        gachas.OnFreeGachaUsed(gacha);
        GachaDraws.DrawAndAdd(gameContext, gacha, 1);
        output.status = true;
        return output;
    }
}
