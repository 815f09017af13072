using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"BasicStore:store": refreshes every progress envelope from its model.</summary>
public sealed class StoreCommandInputData : ICommandInputData
{
    public string GetCommandName() => "BasicStore:store";
}
