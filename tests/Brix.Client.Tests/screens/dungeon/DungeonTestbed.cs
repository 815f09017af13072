/*
 * Runs the dungeon demo without a window and gives tests short ways to find, click, drag and wait.
 * The constructor loads a scene whose callback builds the demo app, adds the tooltip and currency
 * detail pieces and, unless told otherwise, opens the dungeon loop. Nothing moves on its own:
 * Seconds steps the host, and Click and Drag call it after their input. Dispose takes down the
 * app's contexts before the scene objects.
 */
using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Dungeon.Demo;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>A headless engine over the dungeon demo: a player at the dungeons' level, stepped by hand at 30 frames a second.</summary>
internal sealed class DungeonTestbed : IDisposable
{
    /// <summary>The dungeon tests share the demo's scenes and templates, so they run one after another.</summary>
    public const string Collection = "Dungeon";

    /// <summary>
    /// The beaten count goes to the demo's builder. With open set to false the dungeon loop is left
    /// closed, for tests that start elsewhere.
    /// </summary>
    public DungeonTestbed(int beaten = 0, bool open = true, int width = 1280, int height = 720)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(width, height, 96);
        // App is set inside this callback, so App, Game and Context can be used only after the
        // Load below.
        Host.Scenes.Register("Test", scene => App = DungeonDemo.Build(scene, Tests.Art.ArtFiles.Root, beaten));
        Host.Scenes.Load("Test");
        Brix.Client.Screens.Details.RewardTooltips.Compose(Context);
        CurrencyDetailBehaviour.Register(Host, new ScreenKit(Host));
        Seconds(0.2f);
        if (open)
        {
            // A full second of frames lets the loop finish opening before a test touches the
            // screen.
            Context.CoreLoopModel.OpenLoop(CoreLoop.Dungeon, null);
            Seconds(1);
        }
    }

    public EngineHost Host { get; }

    public Brix.Client.Screens.Heroes.Demo.HeroesDemoApp App { get; private set; } = null!;

    public GameContext Game => App.Game;

    public PresentationContext Context => App.Presentation;

    public DungeonBehaviour Screen => DungeonDemo.Loop(Context) ?? throw new InvalidOperationException("the dungeon screen is not loaded");

    /// <summary>
    /// OfType drops a page that is null, and Single throws unless exactly one page has the index.
    /// </summary>
    public DungeonMapBehaviour Page(int index) =>
        new[] { Screen.Background!.Page1, Screen.Background.Page2 }.OfType<DungeonMapBehaviour>().Single(p => p.DungeonPage == index);

    /// <summary>
    /// Only icons active in the hierarchy count; Single fails the test if the stage has no such
    /// icon or more than one.
    /// </summary>
    public DungeonMapLevelIconBehaviour StageIcon(int order) =>
        new[] { Screen.Background!.Page1, Screen.Background.Page2 }.OfType<DungeonMapBehaviour>().SelectMany(p => p.Icons)
            .Single(i => i.Owner.ActiveInHierarchy && i.Data is DungeonDefData d && d.Order == order);

    public T Popup<T>(PopupId id)
        where T : Behaviour =>
        (T)Context.PopupModel.GetPopupBehaviour(id);

    /// <summary>
    /// Taps the first stage, leaves its enter-fight popup and sends the stage's squad choice: the five strongest
    /// heroes of the collection (they beat the first stage). Returns them.
    /// </summary>
    public List<HeroData> ChooseStrongestSquad(IDungeonDefData stage, bool skip)
    {
        Click(StageIcon(1).Owner);
        Seconds(1);
        // The popup is closed and the squad event raised directly below, so the squad selection
        // screen is not involved.
        Popup<DungeonEnterFightBehaviour>(Brix.Client.Screens.Framework.Popup.DungeonEnterFight).DeactivateView(false);
        var slots = Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId);
        var heroes = Game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5).ToList();
        // Heroes and slots are paired by position, the strongest in the first slot, so there must
        // be at least as many slots as chosen heroes.
        var chosen = heroes.Select((h, i) => new SquadSlotData { HeroInstId = h.InstId, SlotDefId = slots[i].def_id }).ToArray();
        Context.EventAggregator.Trigger(new DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(stage, chosen, skip));
        return heroes;
    }

    public bool IsOpen(PopupId id) => Context.PopupModel.ActivePopups.Any(p => p.GetPopupId() == id);

    /// <summary>
    /// Part frames are rounded up, so the wait is not cut short: 0.5 gives 15 frames and 0.25 gives
    /// 8.
    /// </summary>
    public void Seconds(float seconds) => Host.TickFrames((int)Math.Ceiling(seconds * 30), 1f / 30f);

    public void Click(SceneObject target)
    {
        // The refresh comes before the target's corners are read, so the click uses its current
        // layout.
        Host.Refresh();
        Host.Input.Click(ScreenPoint(target));
        Seconds(0.1f);
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 8)
    {
        Host.Refresh();
        Host.Input.Drag(from, to, steps);
        Seconds(0.1f);
    }

    public Vector2 ScreenPoint(SceneObject target)
    {
        var corners = target.Rect!.GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their mean is the centre.
        var centre = (corners[0] + corners[2]) / 2;
        // World positions count up from the bottom and input positions down from the top: with a
        // height of 720, a centre at 700 is clicked at 20.
        return new Vector2(centre.X, Host.Screen.Height - centre.Y);
    }

    public void Dispose()
    {
        // The presentation context goes first, ahead of the remaining contexts, and the scene
        // objects are destroyed last.
        App.Application.DisposeContext<PresentationContext>();
        App.Application.DisposeContexts();
        // The persistent scene is appended by hand so that its roots are destroyed along with
        // those of the loaded scenes.
        foreach (var scene in Host.Scenes.LoadedScenes.Append(Host.Scenes.PersistentScene).ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }
}
