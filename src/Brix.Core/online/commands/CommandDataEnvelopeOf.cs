namespace QuillMoor.Online;

/// <summary>Base of the typed envelopes: a settable <c>Data</c> of one record type.</summary>
public abstract class CommandDataEnvelope<TData> : CommandDataEnvelope where TData : class, ICommandData
{
    public TData? Data { get; set; }

    public override ICommandData? CommandData => Data;
}
