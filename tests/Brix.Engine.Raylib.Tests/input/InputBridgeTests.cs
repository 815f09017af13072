/*
 * Feeds hand-made InputFrame values through InputBridge into a headless EngineHost and checks what
 * the engine then reports. Apply hands over the frame and ticks the host, so the handlers of
 * Target have already run when a test asserts. Frame is the shortcut for plain pointer moves,
 * presses and releases; tests that need several changes, text or the wheel in one frame build the
 * InputFrame themselves.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Input;
using Brix.Engine.Raylib.Input;

namespace Brix.Engine.Raylib.Tests.Input;

/// <summary>Mouse and keyboard frames as the window reads them, fed to a headless engine.</summary>
public sealed class InputBridgeTests
{
    private readonly EngineHost _host = new();
    private readonly InputBridge _bridge = new();
    private readonly Target _target;

    /// <summary>
    /// xUnit makes a new instance for each test, so the host, the bridge, the click count and _down
    /// start afresh. The target covers window pixels 0..400 x 0..200.
    /// </summary>
    public InputBridgeTests() => _target = CornerBox.Add<Target>(_host, "Box");

    [Fact]
    public void A_press_and_a_release_in_later_frames_click_what_is_under_the_pointer()
    {
        Frame(new Vector2(100, 50), down: false);
        Frame(new Vector2(100, 50), down: true);
        Assert.Equal(0, _target.Clicks);
        Frame(new Vector2(102, 51), down: false);
        Assert.Equal(1, _target.Clicks);
        Assert.Equal(new Vector2(102, 51), _target.LastPosition);
    }

    [Fact]
    public void A_press_and_a_release_in_one_frame_click_where_they_happened()
    {
        Frame(new Vector2(900, 600), down: false);
        // The frame's pointer stays outside the box while both button changes carry positions
        // inside it. The click counts only if each change is handled at its own position and not
        // at the frame's.
        var frame = new InputFrame { Pointer = new Vector2(900, 600) };
        frame.Buttons.Add(new InputFrame.ButtonChange(true, new Vector2(100, 50)));
        frame.Buttons.Add(new InputFrame.ButtonChange(false, new Vector2(101, 50)));
        Apply(frame);
        Assert.Equal(1, _target.Clicks);
        Assert.Equal(new Vector2(101, 50), _target.LastPosition);
        Assert.False(_host.Input.IsPressed);
    }

    [Fact]
    public void Moving_without_pressing_clicks_nothing_and_a_release_elsewhere_does_not_click()
    {
        Frame(new Vector2(100, 50), down: false);
        Frame(new Vector2(300, 150), down: false);
        Assert.Equal(new Vector2(300, 150), _host.Input.Position);
        Frame(new Vector2(300, 150), down: true);
        // The press at (300, 150) is inside the box, but the release at (900, 600) is outside its
        // 400x200 pixels.
        Frame(new Vector2(900, 600), down: false);
        Assert.Equal(0, _target.Clicks);
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        var frame = new InputFrame { Pointer = new Vector2(50, 50), Wheel = new Vector2(0, 2) };
        Apply(frame);
        Assert.Equal(new Vector2(0, 2), _target.LastScroll);
    }

    [Fact]
    public void Escape_is_the_back_key_for_one_frame()
    {
        var frame = new InputFrame { BackPressed = true };
        Apply(frame);
        Assert.True(_host.Input.BackPressed);
        // The same frame object is applied again, so without Clear its BackPressed would still be
        // set.
        frame.Clear();
        Apply(frame);
        Assert.False(_host.Input.BackPressed);
    }

    [Fact]
    public void Typed_and_pasted_text_reaches_the_engine_without_control_characters()
    {
        var frame = new InputFrame { Pasted = "ž\nx\t\u0007y", Backspaces = 1, SubmitPressed = true };
        // Typed text comes first and pasted text after it: "Ґ😀a", then "žxy". The codes 8 and 0x7F
        // are control characters and drop out, as do the newline, tab and bell in the paste;
        // 0x1F600 lies above 0xFFFF and becomes a surrogate pair.
        frame.Typed.AddRange(['Ґ', 0x1F600, 8, 0x7F, 'a']);
        Apply(frame);
        Assert.Equal("Ґ😀ažxy", _host.Input.TypedText);
        Assert.Equal(1, _host.Input.Backspaces);
        Assert.True(_host.Input.Submitted);
    }

    /// <summary>
    /// The button state last sent by Frame. Frames passed straight to Apply do not update it.
    /// </summary>
    private bool _down;

    private void Frame(Vector2 pointer, bool down)
    {
        var frame = new InputFrame { Pointer = pointer };
        // Only a change of state makes a ButtonChange: down false, true, true, false yields one
        // press and one release.
        if (down != _down)
        {
            _down = down;
            frame.Buttons.Add(new InputFrame.ButtonChange(down, pointer));
        }

        Apply(frame);
    }

    private void Apply(InputFrame frame)
    {
        _bridge.Apply(frame, _host.Input);
        _host.Tick(1f / 30);
    }

    private sealed class Target : Component, IPointerClickHandler, IScrollHandler
    {
        public int Clicks { get; private set; }

        public Vector2 LastPosition { get; private set; }

        public Vector2 LastScroll { get; private set; }

        public void OnPointerClick(PointerEventData data)
        {
            Clicks++;
            LastPosition = data.Position;
        }

        public void OnScroll(PointerEventData data) => LastScroll = data.ScrollDelta;
    }
}
