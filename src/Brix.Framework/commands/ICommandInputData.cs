namespace QuillMoor.Common;

/// <summary>The parameters of one command.</summary>
public interface ICommandInputData
{
    /// <summary>The command's name on the wire, area and action joined by a colon ("hero:level_up").</summary>
    string GetCommandName();
}
