using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Currencies".</summary>
public class CurrencyDefModel : DefModel<CurrencyDefData>
{
    /// <summary>Every row's sprite, then its icon, in sheet order (duplicates kept).</summary>
    public override List<string>? GetAssetsToPreload()
    {
        var assets = new List<string>();
        foreach (var row in GetDefinitions())
        {
            assets.Add(row.sprite);
            assets.Add(row.icon);
        }

        return assets;
    }
}
