namespace QuillMoor.Game;

public partial class CurrencyDefModel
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
