/*
 * Keys initial-data envelopes by "Type": the base class picks the class, and these overrides keep
 * the key on a plain envelope.
 */
namespace QuillMoor.Online;

/// <summary>Reads initial-data envelopes by their "Type" member.</summary>
public sealed class InitialDataConverter : DiscriminatorConverter<InitialDataEnvelope>
{
    public InitialDataConverter() : base("Type") { }

    protected override void SetKey(InitialDataEnvelope value, string? key) => value.Type = key;
    protected override string? GetKey(InitialDataEnvelope value) => value.Type;
}
