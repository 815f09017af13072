using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "PlayerIcons", with the lookups of the automatic unlocks.</summary>
public class PlayerIconsDefModel : DefModel<PlayerIconDefData>
{
    /// <summary>The available rows unlocked by reaching exactly <paramref name="level"/>, in sheet order.</summary>
    public List<PlayerIconDefData> GetIconsByLevel(int level) =>
        GetDefinitions().Where(r => r.unlocked_by_hero == 0 && r.unlocked_by_level == level && r.available_for_player).ToList();

    /// <summary>The available rows unlocked by gaining the hero of <paramref name="heroDefId"/>, in sheet order.</summary>
    public List<PlayerIconDefData> GetIconsByHero(int heroDefId) =>
        GetDefinitions().Where(r => r.unlocked_by_hero == heroDefId && r.unlocked_by_level == 0 && r.available_for_player).ToList();

    public PlayerIconDefData? GetDefinitionByIcon(string icon)
    {
        var row = GetDefinitions().Find(r => r.icon == icon);
        if (row == null)
        {
            Log.Warning("PlayerIconDefModel.GetDefinitionByIcon is missing definition for icon: " + icon);
        }

        return row;
    }

    public override List<string>? GetAssetsToPreload() => GetDefinitions().Select(r => r.icon).ToList();
}
