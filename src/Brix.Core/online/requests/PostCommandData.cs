using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>Base of every direct-command record; <see cref="Id"/> is its sequence number, set when it is sent.</summary>
public abstract class PostCommandData : ICommandInputData
{
    public int Id { get; set; }

    public abstract string GetCommandName();
}
