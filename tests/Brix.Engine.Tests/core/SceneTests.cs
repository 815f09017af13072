/*
 * Checks loading and unloading of scenes, and the lookups and hierarchy changes inside them. The
 * load tests share HostWithScenes, whose builders write their names into a list, so a test can see
 * which scenes were built and when. Load and Unload act at once, while the background variants do
 * their work in the next tick. A replacing load destroys the objects of the old scene except those
 * moved to the persistent scene, and an additive load leaves the active scene as it is.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// The order of registration matters, since Load(0) picks the first scene, "Start".
    /// </summary>
    private static EngineHost HostWithScenes(List<string> built)
    {
        var host = new EngineHost();
        host.Scenes.Register("Start", s => { built.Add("Start"); _ = new SceneObject("StartRoot"); });
        host.Scenes.Register("Main", s => { built.Add("Main"); var root = new SceneObject("MainRoot"); _ = new SceneObject("child", root); });
        // Passes the scene on explicitly, because "Popups" is loaded beside "Main", which stays
        // the active scene; its root has to land in "Popups".
        host.Scenes.Register("Popups", s => { built.Add("Popups"); _ = new SceneObject("PopupsRoot", s); });
        return host;
    }

    [Fact]
    public void Replacing_load_unloads_everything_but_the_persistent_scene()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        var start = host.Scenes.Load(0);
        var keeper = new SceneObject("keeper");
        var kept = keeper.AddComponent<Recorder>();
        // Moves the object into the persistent scene, which is why it outlives the load below and
        // can still be found by name.
        keeper.KeepAcrossLoads();
        // Fetched before the load so that its destruction can be checked afterwards.
        var startRoot = start.FindRoot("StartRoot")!;

        var main = host.Scenes.Load("Main");
        Assert.True(startRoot.IsDestroyed);
        Assert.False(start.IsLoaded);
        Assert.Same(main, host.Scenes.ActiveScene);
        Assert.Equal("Main", main.FindRoot("MainRoot")!.Find("child")!.Scene.Name);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(SceneManager.PersistentName, keeper.Scene.Name);
        Assert.Equal(["Start", "Main"], built);
        Assert.DoesNotContain("r:Destroyed", kept.Journal);
        Assert.Same(keeper, host.FindObject("keeper"));
    }

    [Fact]
    public void Additive_loads_build_into_their_own_scene_and_unload_returns_whether_loaded()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        host.Scenes.Load("Main");
        var popups = host.Scenes.Load("Popups", LoadMode.Additive);
        Assert.Equal("Main", host.Scenes.ActiveScene.Name);
        Assert.True(host.Scenes.IsLoaded("Popups"));
        Assert.Single(popups.RootObjects);
        var root = popups.RootObjects[0];

        Assert.True(host.Scenes.Unload("Popups"));
        Assert.True(root.IsDestroyed);
        Assert.False(host.Scenes.Unload("Popups"));
        Assert.False(host.Scenes.IsLoaded("Popups"));
    }

    [Fact]
    public void Background_load_and_unload_complete_on_the_next_frame()
    {
        var built = new List<string>();
        var host = HostWithScenes(built);
        host.Scenes.Load("Main");
        var op = host.Scenes.LoadInBackground("Popups");
        var completions = new List<string>();
        op.Completed += o => completions.Add("loaded " + o.Scene!.Name);
        Assert.False(op.IsDone);
        // The builder has not run yet either; asking for a background load builds nothing until
        // the tick.
        Assert.DoesNotContain("Popups", built);
        host.Tick(0.01f);
        Assert.True(op.IsDone);
        Assert.Equal(1, op.Progress);

        var unload = host.Scenes.UnloadInBackground("Popups", () => completions.Add("unloaded"));
        Assert.NotNull(unload);
        // The scene stays loaded until the next tick, and its callback runs there too.
        Assert.True(host.Scenes.IsLoaded("Popups"));
        host.Tick(0.01f);
        Assert.False(host.Scenes.IsLoaded("Popups"));
        Assert.Equal(["loaded Popups", "unloaded"], completions);
        // Null tells the caller that there was nothing to unload, so there is no operation to wait
        // for.
        Assert.Null(host.Scenes.UnloadInBackground("Popups"));
    }

    [Fact]
    public void Lookups_by_type_and_interface_across_children_and_parents()
    {
        var host = new EngineHost();
        var root = new SceneObject("root");
        var mid = new SceneObject("mid", root);
        var leaf = new SceneObject("leaf", mid);
        var hidden = new SceneObject("hidden", mid);
        var onHidden = hidden.AddComponent<Recorder>();
        hidden.SetActive(false);
        // Added after the recorder on "hidden", yet listed first below: results follow the
        // hierarchy from the top, not the order of creation.
        var onRoot = root.AddComponent<Recorder>();

        // The search passes "mid", which has no recorder, and goes on up to the root. The downward
        // search on the next line begins with the object itself.
        Assert.Same(onRoot, leaf.GetComponentInParent<Recorder>());
        Assert.Same(onRoot, root.GetComponentInChildren<Recorder>());
        Assert.Equal([onRoot], root.GetComponentsInChildren<Recorder>());
        Assert.Equal([onRoot, onHidden], root.GetComponentsInChildren<Recorder>(includeInactive: true));
        // FindDeep also finds inactive objects, whereas the host's FindObject below skips them.
        Assert.Same(hidden, root.FindDeep("hidden"));
        Assert.Same(leaf, root.Find("mid/leaf"));
        Assert.Null(host.FindObject("hidden"));
        Assert.Same(root, leaf.FindAncestor("root"));

        // The children were created as leaf, hidden; index 1 puts the leaf behind its sibling.
        leaf.SiblingIndex = 1;
        Assert.Equal(["hidden", "leaf"], mid.Children.Select(c => c.Name));
        leaf.SetAsFirstSibling();
        Assert.Equal(0, leaf.SiblingIndex);
        // The leaf is a descendant of the root, so this would close a loop in the hierarchy and is
        // refused.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(leaf));
    }

    [Fact]
    public void Ui_components_turn_a_plain_transform_into_a_rect_keeping_its_placement_and_children()
    {
        var host = new EngineHost();
        var obj = new SceneObject("plain");
        obj.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        // Created before the Image, so the change to a rect has to carry over an existing child as
        // well as the position.
        var child = new SceneObject("child", obj);
        obj.AddComponent<Brix.Engine.Ui.Image>();
        Assert.NotNull(obj.Rect);
        Assert.Same(obj.Transform, obj.GetComponent<Transform>());
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), obj.Transform.Position);
        Assert.Same(obj, child.Parent);
        Assert.Equal(obj.Transform.Position, child.Transform.Position);
    }
}
