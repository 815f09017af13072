using QuillMoor.Game;

namespace Brix.Server.Models;

/// <summary>The server's items for one calculation: a request carries no items, so only look-ups by id.</summary>
public sealed class ServerItemModel
{
    private readonly DefinitionsModel _definitionsModel;

    public ServerItemModel(DefinitionsModel definitionsModel) => _definitionsModel = definitionsModel;

    public IReadOnlyList<ItemData> PlayerItemsReadOnly { get; } = [];

    /// <summary>An item of that "Items" row; id 0 gives an item without a row.</summary>
    public ItemData GetItemsById(int itemId) =>
        new(itemId == 0 ? null : _definitionsModel.ItemDefModel.GetDefinition(itemId, false, true), null, _definitionsModel);
}
