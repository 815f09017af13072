
/*
 * Checks the helpers that search a SceneObject tree, change layers, look objects up across scenes
 * and generate constant names. Each test builds a small tree, passing the parent as the second
 * constructor argument, and checks which object is found or changed.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Framework.Tests.Scene;

public class HierarchyTests
{
    private readonly EngineHost _host = new();

    [Fact]
    public void FindInChildren_is_depth_first_and_excludes_the_start()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root);
        var deep = new SceneObject("target", a);
        var b = new SceneObject("target", root);
        // Shares the start's name, so the search has something to find when it rightly skips the
        // start itself.
        new SceneObject("root", b);

        // The match under a wins although b is nearer the root, because a's whole branch is
        // searched first.
        Assert.Same(deep, root.FindInChildren("target"));
        Assert.NotSame(root, root.FindInChildren("root"));
        Assert.Null(root.FindInChildren("missing"));
    }

    [Fact]
    public void Parents_and_common_parent()
    {
        var root = new SceneObject("root");
        var p = new SceneObject("p", root);
        var x = new SceneObject("x", p);
        var y = new SceneObject("y", p);
        var child = new SceneObject("child", x);

        Assert.Same(p, x.GetCommonParent(y));
        // An object is not counted among its own parents, so x and its child meet at p and not at
        // x.
        Assert.Same(p, x.GetCommonParent(child));
        // Nearest parent first, with the object itself left out.
        Assert.Equal(new[] { x, p, root }, child.GetAllParents());
        Assert.Same(root, child.FindInParent("root"));
        Assert.Null(child.FindInParent("child"));
        // The root has no parents, so there is nothing in common.
        Assert.Null(root.GetCommonParent(x));
    }

    [Fact]
    public void SetLayer_with_only_layer_moves_exactly_the_matching_objects_inactive_included()
    {
        var root = new SceneObject("root") { Layer = 5 };
        var a = new SceneObject("a", root) { Layer = 2 };
        var b = new SceneObject("b", a) { Layer = 5 };
        b.SetActive(false);

        // Only objects on layer 5 move to 9. The walk still passes through a, which keeps layer 2,
        // to reach the inactive b below it.
        root.SetLayer(9, true, 5);
        Assert.Equal((9, 2, 9), (root.Layer, a.Layer, b.Layer));

        root.SetLayer(1);
        Assert.Equal((1, 1, 1), (root.Layer, a.Layer, b.Layer));
    }

    [Fact]
    public void FindAnything_searches_lookups_then_scene_then_popups_once()
    {
        // The callback builds the scene's content on loading: a root named holder with close
        // beneath it.
        _host.Scenes.Register("Popups", scene => new SceneObject("close", new SceneObject("holder", scene)));
        _host.Scenes.Load("Popups", LoadMode.Additive);
        var inPopups = Find.FindSceneObject("Popups", "close", _host);
        Assert.NotNull(inPopups);

        // The name is not found under "Main", so the search falls back to the Popups scene.
        Assert.Same(inPopups, Find.FindAnything("Main", "close", _host));
        Assert.Null(Find.FindAnything("Popups", "nothing", _host));
        Assert.Null(Find.FindSceneObject("Popups", "holder", _host)); // roots are not matched
    }

    [Fact]
    public void Const_names_split_at_capitals()
    {
        // An underscore goes before each inner capital but not the first, and the constant's value
        // keeps the original spelling.
        Assert.Equal("POPUP_NAME", ConstCollectionGenerator.ConstantName("PopupName"));
        Assert.Contains("public const string POPUP_NAME = \"PopupName\";", ConstCollectionGenerator.Generate("Popups", new[] { "PopupName" }));
    }
}
