using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Client.Screens.Weapons.Demo;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

/// <summary>
/// A headless engine running the gear widget board over an offline game with the generated inventory; frames are
/// advanced by hand at 30 per second and clicks are injected as pointer events at an object's centre.
/// </summary>
internal sealed class GearTestbed : IDisposable
{
    public const float Frame = 1f / 30f;

    /// <summary>The widget board, or with <paramref name="hub"/> the gear hub whose screens open by their ids.</summary>
    public GearTestbed(bool hub = false)
    {
        Host = new EngineHost();
        Host.MakeCurrent();
        Host.Screen.Set(1920, 1080, 160);
        Host.Scenes.Register("GearTest", scene =>
        {
            if (hub)
            {
                _app = GearDemo.BuildHub(scene, Tests.Art.ArtFiles.Root);
            }
            else
            {
                Board = GearDemo.BuildWidgets(scene, Tests.Art.ArtFiles.Root);
                _app = Board.Application;
            }
        });
        Host.Scenes.Load("GearTest");
        Host.TickFrames(2, Frame);
    }

    private DemoApplication? _app;

    public EngineHost Host { get; }

    public GearWidgetBoard Board { get; private set; } = null!;

    public DemoApplication App => _app!;

    public PopupModel Popups => Context.PopupModel;

    /// <summary>Opens the storage loop and waits until it has finished opening.</summary>
    public StorageLoopBehaviour OpenStorage()
    {
        Context.CoreLoopModel.OpenLoop(QuillMoor.Game.CoreLoop.Storage, null);
        Frames(25);
        return (StorageLoopBehaviour)Context.CoreLoopModel.ActiveLoopBehaviour!;
    }

    /// <summary>The shown popup of that id, after letting it finish opening.</summary>
    public T Popup<T>(PopupId id)
        where T : class
    {
        Frames(20);
        return (T)Popups.GetPopupBehaviour(id);
    }

    public bool IsShown(PopupId id) => Popups.ActivePopups.Any(p => p.GetPopupId() == id);

    public GameContext Game => App.Game;

    public PresentationContext Context => App.Presentation;

    public WeaponModel Weapons => Game.WeaponModel;

    public ItemModel Items => Game.ItemModel;

    public void Frames(int count) => Host.TickFrames(count, Frame);

    public WeaponIcon NewWeaponIcon() => Host.Templates.Instantiate(WeaponIcon.Template, Board.WeaponRow)!.GetComponent<WeaponIcon>()!;

    public WeaponSlot NewWeaponSlot() => Host.Templates.Instantiate(WeaponSlot.Template, Board.SlotRow)!.GetComponent<WeaponSlot>()!;

    public ItemSlot NewItemSlot() => Host.Templates.Instantiate(ItemSlot.Template, Board.ItemRow)!.GetComponent<ItemSlot>()!;

    public WeaponData Unequipped(WeaponQualityType quality) => Weapons.PlayerWeapons.First(w => w.WeaponQualityType == quality && !w.IsEquipped);

    public List<T> Record<T>()
        where T : class, QuillMoor.Common.IEvent
    {
        var seen = new List<T>();
        Context.EventAggregator.Register<T>(seen.Add);
        return seen;
    }

    /// <summary>A press and release at the centre of the object, then one frame.</summary>
    public void Click(SceneObject target)
    {
        Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        Host.Input.Click(new Vector2(centre.X, Host.Screen.Height - centre.Y));
        Frames(1);
    }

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
