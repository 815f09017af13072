namespace QuillMoor.Online;

/// <summary>The reply to a command collection or a direct command.</summary>
public sealed class CommandResponseData : ResponseData
{
    public CommandsCollectionData? Data { get; set; }
}
