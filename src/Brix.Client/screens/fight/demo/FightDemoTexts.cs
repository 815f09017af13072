using Brix.Client.App.Localization;
using QuillMoor.Common;

namespace Brix.Client.Screens.FightView;

/// <summary>The English texts of the data folder, for the fight's developer scenes and their tests.</summary>
public static class FightDemoTexts
{
    /// <summary>The dictionary "Localization/EN/game" of the data folder <paramref name="dataRoot"/>.</summary>
    public static ILocalization English(string dataRoot)
    {
        var file = new LanguageFile("Localization/EN/game", new EngineDictionaryLoader { Resources = new DataResources(dataRoot) });
        return new Localization(file, false, false, false);
    }
}
