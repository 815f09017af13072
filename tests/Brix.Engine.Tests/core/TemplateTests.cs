/*
 * Checks that copying a scene object tree, directly through Instantiator or by name through the
 * host's template registry, gives a copy that stands apart from its source. References within the
 * tree, listener targets and captured variables must lead into the copy, while references to
 * things outside the tree stay shared. Each test builds a template, copies it, then acts on one
 * copy and looks at the other or at the source. Scene objects are never handed the host, so each
 * test creates its EngineHost first.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests.Core;

public class TemplateTests
{
    /// <summary>
    /// Holds one field for each kind of reference the copier has to treat: an object, a component
    /// and a list inside the tree, an object outside it, and a plain value.
    /// </summary>
    private sealed class Linker : Component
    {
        public SceneObject? Target;
        public Linker? Partner;
        public List<SceneObject> Items = [];
        public SceneObject? Outside;
        public int Number;
        /// <summary>
        /// The attribute keeps this field at its default in a copy: the source holds 99 and the
        /// copy reads 0.
        /// </summary>
        [NotCopied] public int Runtime;
        [NotCopied] public int CreatedCount;

        protected override void OnCreated() => CreatedCount++;
    }

    [Fact]
    public void Copy_gets_fresh_components_with_internal_references_remapped()
    {
        var host = new EngineHost();
        var outside = new SceneObject("outside");
        var template = new SceneObject("Popup");
        // Switched off before any component is added, so OnCreated has not run yet when the fields
        // are filled in below.
        template.SetActive(false);
        var body = new SceneObject("body", template);
        var a = template.AddComponent<Linker>();
        var b = body.AddComponent<Linker>();
        a.Target = body;
        a.Partner = b;
        a.Items.Add(body);
        a.Outside = outside;
        a.Number = 7;
        a.Runtime = 99;
        // Switching on runs OnCreated once, and switching off again gives the copy an inactive
        // source. The source count of 1 makes the copy's 0 meaningful: the count was not carried
        // over and creation has not run.
        template.SetActive(true);
        template.SetActive(false);
        Assert.Equal(1, a.CreatedCount);

        var parent = new SceneObject("parent");
        // The argument is a component, but its whole owner is copied, children included, and
        // placed under the parent. The result is the matching component on the new object.
        var copy = Instantiator.Instantiate(a, parent);
        Assert.NotSame(a, copy);
        Assert.Equal("Popup", copy.Owner.Name);
        Assert.Same(parent, copy.Owner.Parent);
        Assert.False(copy.Owner.ActiveSelf);
        var copyBody = copy.Owner.Find("body")!;
        Assert.Same(copyBody, copy.Target);
        Assert.Same(copyBody.GetComponent<Linker>(), copy.Partner);
        Assert.Equal([copyBody], copy.Items);
        // A fresh list whose elements were remapped too: sharing the list would let a change to
        // the copy alter the template.
        Assert.NotSame(a.Items, copy.Items);
        Assert.Same(outside, copy.Outside);
        Assert.Equal(7, copy.Number);
        Assert.Equal(0, copy.Runtime);
        Assert.Equal(0, copy.CreatedCount); // inactive copy: creation waits

        // First activation of the copy runs its own OnCreated and must leave the source's count at
        // 1.
        copy.Owner.SetActive(true);
        Assert.Equal(1, copy.CreatedCount);
        Assert.Equal(1, a.CreatedCount);
    }

    [Fact]
    public void Named_templates_build_once_stay_hidden_and_copy_button_listeners()
    {
        var host = new EngineHost();
        var builds = 0;
        var clicked = new List<string>();
        host.Templates.Register("Card", root =>
        {
            builds++;
            var button = root.AddComponent<Button>();
            // Takes the name from the button passed in at press time, so one listener written on
            // the template tells the two copies apart.
            button.OnClick.AddListener(b => clicked.Add(b.Owner.Name));
        }, rect: true);

        var first = host.Templates.Instantiate("Card")!;
        var second = host.Templates.Instantiate("Card")!;
        // The copies are renamed before the lookup of "Card" below, so a hit there could come only
        // from the hidden template.
        first.Name = "first";
        second.Name = "second";
        Assert.Equal(1, builds);
        Assert.Null(host.FindObject("Card"));
        Assert.Null(host.Templates.Instantiate("Missing"));

        // Added to one copy after copying. "extra" must appear once, after the copied listener's
        // "second", and not when the first copy is pressed.
        second.GetComponent<Button>()!.OnClick.AddListener(() => clicked.Add("extra"));
        first.GetComponent<Button>()!.Press();
        second.GetComponent<Button>()!.Press();
        Assert.Equal(["first", "second", "extra"], clicked);
    }

    [Fact]
    public void Copied_tabs_form_their_own_toggle_group()
    {
        var host = new EngineHost();
        host.Templates.Register("Tabs", root =>
        {
            var group = root.AddComponent<ToggleGroup>();
            for (var i = 0; i < 3; i++)
            {
                var tab = new SceneObject("Tab" + i, root, rect: true).AddComponent<Toggle>();
                // Joins the template's group. After copying, each tab has to belong to the group
                // on its own root, or the two tab bars would switch each other off.
                tab.Group = group;
            }
        }, rect: true);
        var a = host.Templates.Instantiate("Tabs")!;
        var b = host.Templates.Instantiate("Tabs")!;
        var groupA = a.GetComponent<ToggleGroup>()!;
        Assert.Equal(3, groupA.Toggles.Count);
        Assert.All(groupA.Toggles, t => Assert.Same(a, t.Owner.Parent));
        a.Find("Tab0")!.GetComponent<Toggle>()!.IsOn = true;
        // Turning on Tab2 switches off Tab0 because they share a group. Turning on Tab1 in the
        // other copy must then leave this Tab2 on.
        a.Find("Tab2")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.False(a.Find("Tab0")!.GetComponent<Toggle>()!.IsOn);
        b.Find("Tab1")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.True(a.Find("Tab2")!.GetComponent<Toggle>()!.IsOn);
    }

    private sealed class Tally : Component
    {
        public List<string> Taps = [];

        public void Tap() => Taps.Add("method");
    }

    [Fact]
    public void Listeners_made_on_the_template_act_on_the_copy_that_was_pressed()
    {
        var host = new EngineHost();
        // Declared outside the builder, so it is not part of the template: both copies add to this
        // one list, which gives three entries for three presses.
        var outside = new List<string>();
        host.Templates.Register("Popup", root =>
        {
            var tally = root.AddComponent<Tally>();
            var button = new SceneObject("Close", root, rect: true).AddComponent<Button>();
            // Captured by two lambdas below, which must see the same variable within one copy but
            // a separate one in each copy. Two presses of the first copy count 1 and 2, and the
            // second copy starts at 1 again.
            var shared = 0;
            // A method group, so the delegate's target is the component itself, whereas the
            // lambdas reach it through a captured variable. Both routes must end at the copy's
            // Tally.
            button.OnClick.AddListener(tally.Tap);
            button.OnClick.AddListener(() => tally.Taps.Add("lambda" + ++shared));
            button.OnClick.AddListener(b => tally.Taps.Add(b.Owner.Name + shared));
            button.OnClick.AddListener(() => outside.Add("shared"));
        }, rect: true);

        var first = host.Templates.Instantiate("Popup")!;
        var second = host.Templates.Instantiate("Popup")!;
        first.Find("Close")!.GetComponent<Button>()!.Press();
        first.Find("Close")!.GetComponent<Button>()!.Press();
        second.Find("Close")!.GetComponent<Button>()!.Press();

        Assert.Equal(["method", "lambda1", "Close1", "method", "lambda2", "Close2"], first.GetComponent<Tally>()!.Taps);
        Assert.Equal(["method", "lambda1", "Close1"], second.GetComponent<Tally>()!.Taps);
        Assert.Equal(["shared", "shared", "shared"], outside);

        // A listener removed by the delegate it was added with is found on the copy too.
        var button = second.Find("Close")!.GetComponent<Button>()!;
        var tally = second.GetComponent<Tally>()!;
        // Delegates are equal when target and method match, so this new one finds the listener
        // only if that listener was retargeted to this copy's Tally. The next press then adds no
        // "method", and the counter moves on to 2.
        button.OnClick.RemoveListener((Action)tally.Tap);
        button.Press();
        Assert.Equal(["method", "lambda1", "Close1", "lambda2", "Close2"], tally.Taps);
    }
}
