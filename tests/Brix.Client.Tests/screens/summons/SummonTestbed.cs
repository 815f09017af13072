using System.Numerics;
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Summons;
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Screens.Summons.Storage;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

/// <summary>A summon or altar developer scene on a headless engine at 30 frames a second, with its loop open.</summary>
internal sealed class SummonTestbed : IDisposable
{
    public const float Frame = 1f / 30f;

    /// <param name="build">Another feature's developer scene, opened on <paramref name="loop"/> (none: no loop).</param>
    public SummonTestbed(CoreLoop loop = CoreLoop.Summon, Func<Scene, string, DemoApplication>? build = null, int width = 1920, int height = 1080)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(width, height, 160);
        var custom = build != null;
        build ??= loop switch
        {
            CoreLoop.Altar => AltarDemo.Build,
            CoreLoop.None => ShardsDemo.Build,
            CoreLoop.Storage => StorageDemo.Build,
            _ => SummonDemo.Build,
        };
        Host.Scenes.Register("Test", scene => App = build(scene, Tests.Art.ArtFiles.Root));
        Host.Scenes.Load("Test");
        Host.TickFrames(1, Frame);
        if (loop is not (CoreLoop.None or CoreLoop.Storage) || (custom && loop != CoreLoop.None))
        {
            Context.CoreLoopModel.OpenLoop(loop, null);
        }

        Seconds(1.2f);
    }

    public EngineHost Host { get; }

    public DemoApplication App { get; private set; } = null!;

    public PresentationContext Context => App.Presentation;

    public GameContext Game => App.Game;

    public SummonBehaviour Loop => Find<SummonBehaviour>(CoreLoop.Summon.ToString());

    public AltarBehaviour Altar => Find<AltarBehaviour>(CoreLoop.Altar.ToString());

    public CageBehaviour Cage(SummonType type) => Loop.Cage(type)!;

    public SummaryBehaviour? Summary => Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene)
        .SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<SummaryBehaviour>()).FirstOrDefault(s => s is { IsActive: true });

    /// <summary>The new-hero reveal while it is open.</summary>
    public Brix.Client.Screens.City.NewHeroesBehaviour? Reveal => Active<Brix.Client.Screens.City.NewHeroesBehaviour>();

    /// <summary>Taps through the reveal's cards and claims on the last; answers the heroes it named, in order.</summary>
    public List<string> ClaimReveal()
    {
        var named = new List<string>();
        while (Reveal is { } reveal && named.Count < 20)
        {
            // A card takes taps once the reveal has opened, and a button one tap per its guard time.
            Seconds(1f);
            named.Add(reveal.NameText!.Text);
            if (reveal.NextButton is { ActiveInHierarchy: true } next)
            {
                Click(next);
                continue;
            }

            Click(reveal.ClaimButton!);
            Seconds(1f);
        }

        return named;
    }

    /// <summary>The active popup of that type, or none.</summary>
    public T? Active<T>()
        where T : Component =>
        Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<T>()).FirstOrDefault(c => c is Brix.Client.Screens.Framework.Behaviour { IsActive: true });

    public long Amount(GameCurrency currency) => Game.CurrencyModel.GetCurrencyAmount(currency);

    public void Frames(int count) => Host.TickFrames(count, Frame);

    public void Seconds(float seconds) => Frames((int)Math.Ceiling(seconds / Frame - 0.001f));

    /// <summary>A press and release at the centre of the object, then one frame.</summary>
    public void Click(SceneObject target)
    {
        Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        Host.Input.Click(new Vector2(centre.X, Host.Screen.Height - centre.Y));
        Frames(1);
    }

    /// <summary>A tap on empty screen (the summon animation's skip).</summary>
    public void Tap()
    {
        Host.Input.Click(new Vector2(5, 5));
        Frames(1);
    }

    public T Find<T>(string scene)
        where T : Component =>
        Host.Scenes.GetScene(scene)!.RootObjects.Select(o => o.GetComponentInChildren<T>(true)).First(c => c != null)!;

    public void Dispose()
    {
        App.DisposeContext<PresentationContext>();
        App.DisposeContexts();
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
