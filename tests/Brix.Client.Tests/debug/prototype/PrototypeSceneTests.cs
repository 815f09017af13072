/*
 * Plays the prototype scene in a headless gallery host by tapping its buttons the way a pointer
 * would. Open registers the scene and its popups, loads it and gathers the objects the tests need,
 * looked up by name. Tap then checks that a button can be reached, taps it and runs frames so that
 * the effect can be seen. The popups are scenes of their own, so the tests ask the scene manager
 * whether they are loaded.
 */
using Brix.Client.Debug.ClickBot;
using Brix.Client.Debug.Prototype;
using Brix.Client.Tests.Gallery;
using Brix.Engine.Core;
using Brix.Engine.Rendering.Skin;

namespace Brix.Client.Tests.Debug.Prototype;

[Collection(GalleryCollection.Name)]
public sealed class PrototypeSceneTests
{
    private const float Frame = 1f / 30f;

    private static PrototypeScene.Parts Open(GalleryHost gallery)
    {
        var host = gallery.Host;
        host.Screen.Set(1920, 1080, 160);
        // Every entry is registered, not only the main scene, because Continue and Help load the
        // popup scenes by name later on.
        foreach (var (name, build) in PrototypeScene.Entries(() => gallery.Root))
        {
            host.Scenes.Register(name, scene => build(scene, new UiSkin()));
        }

        host.Scenes.Load(PrototypeScene.Name);
        host.TickFrames(2, Frame);
        return Parts(host);
    }

    /// <summary>
    /// Rebuilds the set of parts from the loaded scene, searching under each root object in turn. A
    /// missing name makes First throw, so a renamed object fails here and not in a later check.
    /// Only the hero may be null, which the test that needs it checks for itself.
    /// </summary>
    private static PrototypeScene.Parts Parts(Brix.Engine.Hosting.EngineHost host)
    {
        var scene = host.Scenes.GetScene(PrototypeScene.Name)!;
        SceneObject Find(string name) => scene.RootObjects.Select(r => r.FindDeep(name)).First(o => o != null)!;
        var buttons = new[] { "Add", "Remove", "Info", "Buy", "Point", "Attack", "Continue", "Help" }
            .ToDictionary(n => n, n => Find(n + "Button").GetComponent<Brix.Engine.Ui.Button>()!);
        var hero = scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Brix.Client.Screens.FightView.RigView>()).FirstOrDefault();
        return new PrototypeScene.Parts(buttons, Find("Cards"), Find("InfoPanel"), Find("SoldStamp"), Find("Pointer"), hero);
    }

    /// <summary>
    /// Fails if something covers the button, so a popup left open shows up as a clear message. The
    /// cast cuts the time down to whole frames, so the wait is never longer than asked.
    /// </summary>
    private static void Tap(GalleryHost gallery, Brix.Engine.Ui.Button button, float seconds = 0.5f)
    {
        Assert.True(ScreenPointer.IsReachable(gallery.Host, button.Owner), button.Owner.Name + " is covered");
        ScreenPointer.Tap(gallery.Host, button.Owner);
        gallery.Host.TickFrames((int)(seconds / Frame), Frame);
    }

    /// <summary>
    /// Leaves out children marked as destroyed, so a removed card that is still listed under its
    /// parent does not count.
    /// </summary>
    private static int Cards(PrototypeScene.Parts parts) => parts.Cards.Children.Count(c => !c.IsDestroyed);

    [Fact]
    public void Adding_and_removing_cards_changes_the_row_at_its_end_and_an_empty_row_stays_empty()
    {
        using var gallery = new GalleryHost();
        var parts = Open(gallery);
        Assert.Equal(3, Cards(parts));

        Tap(gallery, parts.Buttons["Add"]);
        Assert.Equal(4, Cards(parts));
        // The copy must be the last child, shown, and carry its own label text.
        var last = parts.Cards.Children[^1];
        Assert.True(last.ActiveInHierarchy);
        Assert.Equal("Knight", last.FindDeep("Name")!.GetComponent<Brix.Engine.Ui.Label>()!.Text);

        // Four cards and six taps: the last two fall on an empty row and must leave it at zero.
        for (var i = 0; i < 6; i++)
        {
            Tap(gallery, parts.Buttons["Remove"]);
        }

        Assert.Equal(0, Cards(parts));
    }

    [Fact]
    public void The_info_panel_answers_after_its_delay_and_buying_stamps_the_card_only_while_the_panel_shows()
    {
        using var gallery = new GalleryHost();
        var parts = Open(gallery);
        Assert.False(parts.InfoPanel.ActiveSelf);

        // Buying with the panel closed does nothing.
        Tap(gallery, parts.Buttons["Buy"]);
        Assert.False(parts.SoldStamp.ActiveSelf);

        // Taps without the Tap helper, whose half second of frames could use up the delay. Only
        // two frames pass before the check that the panel is still hidden.
        ScreenPointer.Tap(gallery.Host, parts.Buttons["Info"].Owner);
        gallery.Host.TickFrames(2, Frame);
        Assert.False(parts.InfoPanel.ActiveSelf);
        // The two extra frames make up for the part of a frame lost when the delay is cut to a
        // whole number.
        gallery.Host.TickFrames((int)(PrototypeScene.InfoDelay / Frame) + 2, Frame);
        Assert.True(parts.InfoPanel.ActiveSelf);

        Tap(gallery, parts.Buttons["Buy"]);
        Assert.True(parts.SoldStamp.ActiveInHierarchy);
    }

    [Fact]
    public void The_pointer_jumps_over_the_buy_button_and_the_hero_gets_its_attack_trigger()
    {
        using var gallery = new GalleryHost();
        var parts = Open(gallery);
        Tap(gallery, parts.Buttons["Point"]);
        // Read from the live button, so the check holds wherever the layout puts it.
        var buy = parts.Buttons["Buy"].Owner.Transform.Position;
        Assert.Equal(buy + PrototypeScene.PointerOffset, parts.Pointer.Transform.Position);

        Assert.NotNull(parts.Hero);
        // A single frame is run so that the attack state is seen before it can play out. The
        // fragment with ignored case accepts any state name with "attack" in it, and a null state
        // becomes an empty text that fails the check.
        ScreenPointer.Tap(gallery.Host, parts.Buttons["Attack"].Owner);
        gallery.Host.TickFrames(1, Frame);
        Assert.Contains("ttack", parts.Hero!.Animator.CurrentState ?? "", StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Continue_opens_the_reminder_before_buying_and_the_thanks_after_and_close_takes_each_away()
    {
        using var gallery = new GalleryHost();
        var parts = Open(gallery);
        var scenes = gallery.Host.Scenes;

        Tap(gallery, parts.Buttons["Continue"]);
        Assert.True(scenes.IsLoaded(PrototypeScene.NotBoughtPopup));
        Assert.False(scenes.IsLoaded(PrototypeScene.ThanksPopup));
        Tap(gallery, Close(gallery, PrototypeScene.NotBoughtPopup));
        Assert.False(scenes.IsLoaded(PrototypeScene.NotBoughtPopup));

        // The order matters: a purchase counts only while the info panel shows, and Continue picks
        // its popup by whether something was sold.
        Tap(gallery, parts.Buttons["Info"]);
        Tap(gallery, parts.Buttons["Buy"]);
        Tap(gallery, parts.Buttons["Continue"]);
        Assert.True(scenes.IsLoaded(PrototypeScene.ThanksPopup));
        Assert.Equal("Thank you!", scenes.GetScene(PrototypeScene.ThanksPopup)!.RootObjects.Select(r => r.FindDeep("Title")).First(t => t != null)!.GetComponent<Brix.Engine.Ui.Label>()!.Text);
        Tap(gallery, Close(gallery, PrototypeScene.ThanksPopup));
        Assert.False(scenes.IsLoaded(PrototypeScene.ThanksPopup));

        // Help only reminds while nothing is sold.
        Tap(gallery, parts.Buttons["Help"]);
        Assert.False(scenes.IsLoaded(PrototypeScene.NotBoughtPopup));
    }

    /// <summary>
    /// The popup scene must be loaded when this is called, since the button is searched for in that
    /// scene alone.
    /// </summary>
    private static Brix.Engine.Ui.Button Close(GalleryHost gallery, string scene) =>
        gallery.Host.Scenes.GetScene(scene)!.RootObjects.Select(r => r.FindDeep("CloseButton")).First(o => o != null)!.GetComponent<Brix.Engine.Ui.Button>()!;
}
