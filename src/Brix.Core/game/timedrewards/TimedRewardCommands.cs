/*
 * Starts and pays out timed rewards through two commands and their input and output types. The
 * trigger command stores the current tick time as the start of the countdown; the claim command
 * later checks that countdown, draws a hero and marks the reward claimed. Both return null when
 * they refuse, and an output object otherwise.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class TriggerFirstDayInput : ICommandInputData
{
    public int DefId { get; set; }

    public string GetCommandName() => "timed_reward:trigger_first_day";
}

public sealed class TriggerFirstDayOutput : CommandOutputData
{
}

public sealed class ClaimTimedRewardInput : ICommandInputData
{
    public int TimedRewardDefId { get; set; }

    public string GetCommandName() => "timed_reward:claim";
}

public sealed class ClaimTimedRewardOutput : CommandOutputData
{
}

/// <summary>"timed_reward:trigger_first_day": starts the countdown; a reward triggered already is left as it is and not reported.</summary>
public sealed class TriggerFirstDayCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (TriggerFirstDayInput)actionData;
        var model = gameContext.TimedRewardsModel;
        // CreateTimedReward does not look for duplicates itself, so this check keeps a second
        // trigger from adding another record for the same id.
        if (model.IsTriggered(input.DefId))
        {
            return null;
        }

        model.CreateTimedReward(input.DefId, gameContext.CurrentTickDateTime);
        return new TriggerFirstDayOutput();
    }
}

/// <summary>"timed_reward:claim": a triggered, unclaimed reward whose time has come grants one drawn hero; anything else changes nothing.</summary>
public sealed class ClaimTimedRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var defId = ((ClaimTimedRewardInput)actionData).TimedRewardDefId;
        var model = gameContext.TimedRewardsModel;
        // Also false for an id that was never triggered, so the steps below can count on an
        // existing, unclaimed record.
        if (!model.IsReadyForClaim(defId))
        {
            return null;
        }

        // Advances the timed-reward generator, so it runs after the refusal and once per claim.
        var item = model.GetReward(defId);
        var hero = gameContext.DefinitionsModel.HeroDefModel.GetDefinition(item.Id, false, true)!;
        gameContext.HeroModel.AddNewHeroes(new[] { new HeroModel.HeroIdWithStars(hero.def_id, 0) }, HeroModel.HeroSource.TimedReward, 0);
        // Marked last: an exception in the draw or the hero lookup comes before the reward counts
        // as claimed.
        model.ClaimTimedReward(defId);
        return new ClaimTimedRewardOutput();
    }
}
