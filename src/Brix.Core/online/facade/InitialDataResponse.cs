namespace QuillMoor.Online;

/// <summary>The envelopes served by one initial-data address.</summary>
public sealed class InitialDataResponse : ResponseData
{
    public InitialDataEnvelope[]? Data { get; set; }
}
