/*
 * Carries the rate prompt's state changes as commands. Each input class names one command, and
 * RateBoxCommand picks the RateBoxModel call by the input's type. The inputs for ready and accept
 * are also sent by the model itself when it settles a lost acceptance.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class RateBoxReadyInput : ICommandInputData
{
    public string GetCommandName() => "rate_box:ready";
}

public sealed class RateBoxPostponeInput : ICommandInputData
{
    /// <summary>
    /// Stored as given; the model reads empty text as no next show time.
    /// </summary>
    public string NextShowAt { get; set; } = string.Empty;

    public int ShowedCount { get; set; }

    public string GetCommandName() => "rate_box:postpone";
}

public sealed class RateBoxAcceptInput : ICommandInputData
{
    public string GetCommandName() => "rate_box:accept";
}

public sealed class RateBoxRejectInput : ICommandInputData
{
    public string GetCommandName() => "rate_box:reject";
}

public sealed class RateBoxOutput : CommandOutputData
{
}

/// <summary>The four rate prompt commands; an accept after an accept pays nothing and is not reported.</summary>
public sealed class RateBoxCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var model = gameContext.RateBoxModel;
        switch (actionData)
        {
            case RateBoxReadyInput:
                model.SetReady();
                break;
            case RateBoxPostponeInput postpone:
                // Refused before the model changes, since the session data's validation also
                // rejects a negative count.
                if (postpone.ShowedCount < 0)
                {
                    throw new ArgumentOutOfRangeException(nameof(actionData), "rate_box:postpone with a negative count");
                }

                model.Postpone(postpone.NextShowAt, postpone.ShowedCount);
                break;
            case RateBoxAcceptInput:
                // False means the prompt was already accepted or rejected: no state changes, no
                // gems are paid, and null is returned instead of an output.
                if (!model.Accept())
                {
                    return null;
                }

                break;
            case RateBoxRejectInput:
                model.Reject();
                break;
            default:
                throw new ArgumentException("Not a rate prompt input", nameof(actionData));
        }

        return new RateBoxOutput();
    }
}
