namespace QuillMoor.Online;

/// <summary>Describes the client build; sent as the strict JSON of "QLMR-Client-Information".</summary>
public sealed class ClientInformation
{
    public string Store { get; set; } = "";
    public string Version { get; set; } = "";

    /// <summary>Never filled: always sent as an empty string.</summary>
    public string Identifier { get; set; } = "";
}
