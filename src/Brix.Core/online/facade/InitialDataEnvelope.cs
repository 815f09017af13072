namespace QuillMoor.Online;

/// <summary>One state envelope of the initial data, {Type, Data}; subclasses add the typed <c>Data</c>.</summary>
public class InitialDataEnvelope
{
    public virtual string? Type { get; set; }
}
