/*
 * Drives buttons, toggles, sliders and text fields with simulated input and checks the events they
 * raise. The fixture helpers build a host, a canvas and boxes, and a control is added to a box so
 * that its image receives the pointer. Input goes through the host and is followed by a tick
 * before the results are read. Listeners append to lists, so the order and number of events are
 * checked too.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Ui;

public class ControlsTests
{
    [Fact]
    public void Button_ignores_clicks_when_not_interactable_or_under_a_non_interactable_group()
    {
        var host = Host();
        var canvas = Canvas("c");
        var image = Box("b", canvas, 0, 0, 100, 100);
        var button = image.Owner.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        button.Interactable = false;
        // Switching the button off tints its image, and switching it on again must bring back
        // plain white.
        Assert.NotEqual(Brix.Engine.Mathematics.Rgba.White, image.Colour);
        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        button.Interactable = true;
        Assert.Equal(Brix.Engine.Mathematics.Rgba.White, image.Colour);
        // The button itself is still interactable here; the group on its ancestor is enough to
        // block the third click, so the count stays at one.
        canvas.AddComponent<CanvasGroup>().Interactable = false;
        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Swapped_click_list_can_be_restored_and_invoked()
    {
        var host = Host();
        var button = Box("b", Canvas("c"), 0, 0, 100, 100).Owner.AddComponent<Button>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("original"));
        // The list is an object of its own: while another one sits on the button, the saved one
        // keeps its listeners and can still be invoked directly.
        var saved = button.OnClick;
        button.OnClick = new UiEvent<Button>();
        button.OnClick.AddListener(() => log.Add("confirm"));
        button.Press();
        saved.Invoke(button);
        button.OnClick = saved;
        button.Press();
        Assert.Equal(["confirm", "original", "original"], log);
    }

    [Fact]
    public void Toggle_reports_changes_from_code_and_groups_keep_one_on()
    {
        var host = Host();
        var canvas = Canvas("c");
        var group = canvas.AddComponent<ToggleGroup>();
        var a = Box("a", canvas, 0, 0, 100, 100).Owner.AddComponent<Toggle>();
        var b = Box("b", canvas, 200, 0, 100, 100).Owner.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a" + v));
        b.OnValueChanged.AddListener(v => changes.Add("b" + v));
        a.IsOn = true;
        host.Input.Click(P(250, 50));
        host.Tick(0.01f);
        host.Input.Click(P(250, 50)); // no switch-off in the group
        host.Tick(0.01f);
        // The silent setter raises no event and also gets past the rule that one toggle stays on,
        // which leaves the group without an active toggle.
        b.SetIsOnWithoutNotify(false);
        // Clicking b switches a off before b reports that it is on. The second click on b is
        // refused and adds nothing.
        Assert.Equal(["aTrue", "aFalse", "bTrue"], changes);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void Slider_follows_the_pointer_and_moves_its_fill()
    {
        var host = Host();
        var image = Box("slider", Canvas("c"), 100, 100, 400, 40);
        var slider = image.Owner.AddComponent<Slider>();
        var fillArea = new SceneObject("area", image.Owner, rect: true).Rect!;
        fillArea.FitParent();
        var fill = new SceneObject("fill", fillArea.Owner, rect: true).Rect!;
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The slider spans x 100 to 500, so 230 is (230 - 100) / 400 * 10 = 3.25, rounded to 3.
        // 300 gives 5, and 900 lies past the end and is clamped to 10. The three positions arrive
        // before one tick, yet each is reported.
        host.Input.PointerDown(P(230, 120));
        host.Input.PointerMove(P(300, 120));
        host.Input.PointerMove(P(900, 120));
        host.Input.PointerUp(P(900, 120));
        host.Tick(0.01f);
        Assert.Equal([3f, 5f, 10f], values);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        slider.Value = 4;
        // The fill shows the value through its right anchor, as a fraction of the area around it:
        // 4 of 10 is 0.4.
        Assert.Equal(0.4f, fill.AnchorMax.X, 4);
    }

    [Fact]
    public void Text_field_takes_typing_while_focused_and_ends_on_enter_or_press_elsewhere()
    {
        var host = Host();
        var canvas = Canvas("c");
        var image = Box("field", canvas, 0, 0, 300, 50);
        var field = image.Owner.AddComponent<TextField>();
        var label = new SceneObject("text", image.Owner, rect: true).AddComponent<Label>();
        var placeholder = new SceneObject("hint", image.Owner, rect: true).AddComponent<Label>();
        field.TextLabel = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 5;
        var ended = new List<string>();
        var focus = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        field.OnSelect.AddListener(t => focus.Add("select " + t));
        field.OnDeselect.AddListener(t => focus.Add("deselect " + t));

        // Typing before the field has focus is dropped and does not turn up later.
        host.Input.Type("ignored");
        host.Tick(0.01f);
        host.Input.Click(P(10, 10));
        host.Tick(0.01f);
        // The tab is filtered out before the limit of 5 cuts the rest, so "abcde" remains.
        host.Input.Type("abc\tdefg");
        host.Tick(0.01f);
        Assert.Equal("abcde", label.Text);
        Assert.False(placeholder.Enabled);
        field.CaretBlinkRate = 0; // steady caret
        Assert.True(field.IsCaretVisible);
        // Both keys are handled in order within one tick: the backspace shortens the text to
        // "abcd", and enter then ends the edit with it.
        host.Input.PressBackspace();
        host.Input.PressEnter();
        host.Tick(0.01f);
        Assert.Equal(["abcd"], ended);
        Assert.False(field.IsFocused);

        host.Input.Click(P(10, 10));
        host.Tick(0.01f);
        host.Input.Click(P(800, 800));
        host.Tick(0.01f);
        host.Tick(0.01f);
        // Leaving the field reports the end of the edit again even though the text did not change,
        // so a listener must accept the same value twice.
        Assert.Equal(["abcd", "abcd"], ended);
        Assert.Equal(["select ", "deselect abcd", "select abcd", "deselect abcd"], focus);
        Assert.False(field.IsCaretVisible);
    }
}
