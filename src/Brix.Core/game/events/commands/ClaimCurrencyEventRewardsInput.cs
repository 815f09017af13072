using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:add_currency": claims one objective; with a mail id the backend delivers the rewards.</summary>
public sealed class ClaimCurrencyEventRewardsInput : ICommandInputData
{
    public string EventId { get; set; } = string.Empty;

    public int CurrencyEventDefId { get; set; }

    public int? AppMailDefId { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "event_system:add_currency";
}

public sealed class ClaimCurrencyEventRewardsOutput : CommandOutputData
{
}
