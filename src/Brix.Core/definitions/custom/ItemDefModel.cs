using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Items".</summary>
public class ItemDefModel : DefModel<ItemDefData>
{
    /// <summary>The stats model the item rows parse their stats with.</summary>
    protected StatsDefModel? StatsDefModel { get; private set; }

    public void Init(StatsDefModel statsDefModel) => StatsDefModel = statsDefModel;
}
