/*
 * Keys pushed commands by "Command": the base class does the reading and writing, and these
 * overrides only move the key to or from a plain envelope.
 */
namespace QuillMoor.Online;

/// <summary>Reads pushed commands by their "Command" member.</summary>
public sealed class CommandDataConverter : DiscriminatorConverter<CommandDataEnvelope>
{
    public CommandDataConverter() : base("Command") { }

    protected override void SetKey(CommandDataEnvelope value, string? key) => value.Command = key;
    protected override string? GetKey(CommandDataEnvelope value) => value.Command;
}
