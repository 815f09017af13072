using System.Text.Json;
using Brix.Client.App.Assets;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes.Demo;

/// <summary>
/// The heroes' developer scenes and their tests: an offline game over the built-in definitions with the English
/// texts, the hero widgets registered and, when asked, a generated collection of heroes.
/// </summary>
public sealed class HeroesDemoApp
{
    private HeroesDemoApp(DemoApplication application, ScreenKit kit, SimpleAssetModel assets, HeroWidgets widgets)
    {
        Application = application;
        Kit = kit;
        Assets = assets;
        Widgets = widgets;
    }

    public DemoApplication Application { get; }

    public ScreenKit Kit { get; }

    public SimpleAssetModel Assets { get; }

    public HeroWidgets Widgets { get; }

    public GameContext Game => Application.Game;

    public PresentationContext Presentation => Application.Presentation;

    /// <summary>Starts the presentation over a fresh player; the art lies under <paramref name="assetsRoot"/>.</summary>
    public static HeroesDemoApp Build(Scene scene, string assetsRoot)
    {
        var host = scene.Host;
        if (!host.Assets.Contains("index") && Directory.Exists(assetsRoot))
        {
            host.Assets.AddFolder(assetsRoot);
        }

        var kit = new ScreenKit(host);
        kit.RegisterFrameworkScenes();
        var data = Path.Combine(assetsRoot, "..");
        var application = new DemoApplication(host, Path.Combine(data, "definitions"), new DemoTexts(EnglishTexts(data)));
        application.AddPresentation(start: true);
        void NextFrame(Action action) => host.MainThread.Post(_ => action(), null);
        var assets = new SimpleAssetModel(host.Assets, new EngineAssetsLoaderWithCache(host.Assets, NextFrame), NextFrame);
        var widgets = HeroWidgets.Register(host, kit, assets, application.RootObject);
        application.Presentation.PanelModel.LoadScene(PanelId.FlyingTexts.Id);
        return new HeroesDemoApp(application, kit, assets, widgets);
    }

    /// <summary>
    /// Adds <paramref name="count"/> heroes cycling through every player hero of the definitions, with levels and
    /// stars spread by a fixed rule so that screenshots and tests see the same collection.
    /// </summary>
    public List<HeroData> AddCollection(int count)
    {
        var rows = Game.DefinitionsModel.HeroDefModel.GetDefinitions().Where(r => r.id != null && r.id.StartsWith("hero_", StringComparison.Ordinal)).ToList();
        var added = new List<HeroData>(count);
        for (var i = 0; i < count; i++)
        {
            var row = rows[i % rows.Count];
            var stars = Math.Clamp(row.stars + (i * 7 % 5), 1, 10);
            var cap = Game.DefinitionsModel.HeroAdvancingDefModel.GetMaxLevel(stars);
            var level = Math.Min(1 + (i * 37 % 60), Math.Max(1, cap));
            added.Add(Game.HeroModel.AddNewHero(row.def_id, level, stars));
        }

        return added;
    }

    /// <summary>Gives the player plenty of every currency, so levels, advances and evolutions can be paid for.</summary>
    public void Fund(long amount = 100_000_000)
    {
        foreach (var row in Game.DefinitionsModel.CurrencyDefModel.GetDefinitions())
        {
            Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(row.def_id), amount);
        }
    }

    private static Dictionary<string, string> EnglishTexts(string dataFolder)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(dataFolder, "localization", "EN", "game.json");
        if (!File.Exists(path))
        {
            return texts;
        }

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var entry in doc.RootElement.GetProperty("Dictionary").EnumerateArray())
        {
            texts[entry.GetProperty("Key").GetString()!] = entry.GetProperty("Value").GetString() ?? string.Empty;
        }

        return texts;
    }
}
