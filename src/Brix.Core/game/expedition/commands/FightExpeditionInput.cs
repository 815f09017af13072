using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class FightExpeditionInput : ICommandInputData
{
    public int NodeId { get; set; }

    /// <summary>The stage seed; the screen shows the fight of the same seed.</summary>
    public int Seed { get; set; }

    public string GetCommandName() => "expedition:fight";
}
