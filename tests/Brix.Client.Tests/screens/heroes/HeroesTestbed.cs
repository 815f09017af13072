using System.Numerics;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Heroes.Demo;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Platform;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>
/// A headless engine over the heroes' demo application: the hero widgets registered, a fresh player with a
/// generated collection, and a canvas for widgets under test; frames are advanced by hand at 30 per second.
/// </summary>
internal sealed class HeroesTestbed : IDisposable
{
    public const float Frame = 1f / 30f;

    public HeroesTestbed(int heroes = 30, bool screens = false, int width = 1920, int height = 1080)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(width, height, 160);
        Host.Scenes.Register("HeroesTest", scene =>
        {
            App = HeroesDemoApp.Build(scene, Tests.Art.ArtFiles.Root);
            Heroes = App.AddCollection(heroes);
            Canvas = App.Kit.Screen(scene, "TestCanvas", 0, _ => { });
            if (screens)
            {
                Settings = new DataFolder(Path.Combine(Path.GetTempPath(), "brix-heroes-tests", Guid.NewGuid().ToString("N")));
                Services = new HeroScreenServices(App.Kit, App.Widgets, App.Assets, new ArtLibrary(scene.Host, Tests.Art.ArtFiles.Root), Settings);
                HeroScreensRegistry.Register(scene.Host, Services);
                var popups = new SceneObject("PopupsContainer", Canvas, rect: true).Fill();
                popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
            }
        });
        Host.Scenes.Load("HeroesTest");
        Frames(1);
    }

    public EngineHost Host { get; }

    public HeroesDemoApp App { get; private set; } = null!;

    public List<HeroData> Heroes { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public GameContext Game => App.Game;

    public HeroScreenServices? Services { get; private set; }

    public DataFolder? Settings { get; private set; }

    public PresentationContext Context => App.Presentation;

    public void Frames(int count) => Host.TickFrames(count, Frame);

    /// <summary>A copy of a hero widget template on the test canvas, placed at a point (y up from the bottom left).</summary>
    public T Create<T>(string template, Vector2? at = null)
        where T : Component
    {
        var widget = App.Widgets.Create<T>(template, Canvas);
        if (at is { } point)
        {
            widget.Owner.At(Vector2.Zero, widget.Owner.Rect!.SizeDelta, point);
        }

        Frames(1);
        return widget;
    }

    public Vector2 ScreenPoint(SceneObject target)
    {
        Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, Host.Screen.Height - centre.Y);
    }

    public void Click(SceneObject target)
    {
        Host.Input.Click(ScreenPoint(target));
        Frames(1);
    }

    /// <summary>Presses on <paramref name="from"/>, moves to the screen point in steps and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.PointerDown(from);
        Frames(1);
        for (var i = 1; i <= 4; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, i / 4f));
            Frames(1);
        }

        Host.Input.PointerUp(to);
        Frames(1);
    }

    /// <summary>Pulls a tile straight up out of a horizontal list first, then carries it to the point and releases it there.</summary>
    public void DragOutOfList(Vector2 from, Vector2 to)
    {
        Host.Input.PointerDown(from);
        Frames(1);
        foreach (var step in new[] { 30f, 90f, 160f })
        {
            Host.Input.PointerMove(from - new Vector2(0, step));
            Frames(1);
        }

        var lifted = from - new Vector2(0, 160);
        for (var i = 1; i <= 4; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(lifted, to, i / 4f));
            Frames(1);
        }

        Host.Input.PointerUp(to);
        Frames(1);
    }

    public List<T> Record<T>()
        where T : class, QuillMoor.Common.IEvent
    {
        var seen = new List<T>();
        Context.EventAggregator.Register<T>(seen.Add);
        return seen;
    }

    /// <summary>Opens the heroes loop and waits until it finished opening.</summary>
    public HeroesBehaviour OpenHeroesLoop()
    {
        Context.CoreLoopModel.OpenLoop(CoreLoop.Heroes, null);
        Frames(30);
        return (HeroesBehaviour)Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Heroes);
    }

    /// <summary>The open popup of that kind, found among the popups made from templates.</summary>
    public T Popup<T>()
        where T : Component => Canvas.GetComponentsInChildren<T>(false).Single();

    /// <summary>Opens the hero's detail popup and taps the tab of its page of type <typeparamref name="T"/>.</summary>
    public T OpenDetailPage<T>(HeroData hero, int frames = 2)
        where T : HeroTabBehaviour
    {
        Context.PopupModel.OpenPopup(Brix.Client.Screens.Framework.Popup.HeroDetail, new HeroDetailBehaviour.OpenProperties { FromPrefab = true, HeroData = hero });
        Frames(20);
        var popup = Popup<HeroDetailBehaviour>();
        var page = popup.TabsElement!.Tabs.OfType<T>().Single();
        popup.TabsElement.OnTabClicked(popup.TabsElement.Tabs.IndexOf(page));
        Frames(frames);
        return page;
    }

    public void Dispose()
    {
        if (Settings != null && Directory.Exists(Settings.Root))
        {
            Directory.Delete(Settings.Root, true);
        }

        App.Application.DisposeContext<PresentationContext>();
        App.Application.DisposeContexts();
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
