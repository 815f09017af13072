using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"feature_data:store": one client-data record as JSON text under its key.</summary>
public sealed class StoreClientDataInput : ICommandInputData
{
    public string DataType { get; set; } = string.Empty;

    public string Value { get; set; } = string.Empty;

    public string GetCommandName() => "feature_data:store";
}
