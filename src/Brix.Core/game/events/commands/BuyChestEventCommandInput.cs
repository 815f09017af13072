/*
 * Names one chest purchase by its event's text id and the chest's numeric id; the output adds no
 * data of its own.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:buy_chest": one purchase of an event chest.</summary>
public sealed class BuyChestEventCommandInput : ICommandInputData
{
    public string EventDefId { get; set; } = string.Empty;

    public int ChestEventDefId { get; set; }

    public string GetCommandName() => "event_system:buy_chest";
}

public sealed class BuyChestEventCommandOutput : CommandOutputData
{
}
