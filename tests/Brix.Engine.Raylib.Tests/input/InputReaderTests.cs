using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Input;
using Brix.Engine.Raylib.Input;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Brix.Engine.Raylib.Tests.Input;

/// <summary>
/// Presses shorter than a frame, as the window library reports them at 5 to 15 frames a second: a key pressed and
/// let go between two polls is only in the pressed-key queue, and a frame that polls twice sees a quick tap go down
/// at one poll and up at the next.
/// </summary>
public sealed class InputReaderTests
{
    private readonly PolledInput _polled = new();
    private readonly RaylibInputReader _reader;
    private readonly InputBridge _bridge = new();
    private readonly EngineHost _host = new();
    private readonly InputFrame _frame = new();

    public InputReaderTests() => _reader = new RaylibInputReader(_polled);

    [Fact]
    public void An_escape_press_let_go_before_the_poll_is_the_back_key()
    {
        _polled.Queue(KeyboardKey.Escape);

        ReadFrame();

        Assert.True(_host.Input.BackPressed);
        ReadFrame();
        Assert.False(_host.Input.BackPressed);
    }

    [Theory]
    [InlineData(KeyboardKey.Tab, DeveloperKey.Tab)]
    [InlineData(KeyboardKey.F12, DeveloperKey.F12)]
    [InlineData(KeyboardKey.Kp1, DeveloperKey.One)]
    public void A_developer_key_tapped_between_two_polls_is_released_once(KeyboardKey key, DeveloperKey developer)
    {
        _polled.Queue(key);

        ReadFrame();

        Assert.True(_host.Input.WasReleased(developer));
        ReadFrame();
        Assert.False(_host.Input.WasReleased(developer));
    }

    [Fact]
    public void A_developer_key_held_over_a_poll_is_released_when_it_goes_up_not_when_it_goes_down()
    {
        _polled.Queue(KeyboardKey.Tab);
        _polled.Down.Add(KeyboardKey.Tab);
        ReadFrame();
        Assert.False(_host.Input.WasReleased(DeveloperKey.Tab));

        _polled.Down.Clear();
        _polled.Released.Add(KeyboardKey.Tab);
        ReadFrame();
        Assert.True(_host.Input.WasReleased(DeveloperKey.Tab));
    }

    [Fact]
    public void Backspace_presses_and_enter_between_two_polls_all_reach_the_text_field()
    {
        _polled.Queue(KeyboardKey.Backspace, KeyboardKey.Backspace, KeyboardKey.Enter);
        _polled.Chars.Enqueue('a');

        ReadFrame();

        Assert.Equal(2, _host.Input.Backspaces);
        Assert.True(_host.Input.Submitted);
        Assert.Equal("a", _host.Input.TypedText);
    }

    [Fact]
    public void A_tap_that_goes_down_and_up_within_one_frame_clicks_the_icon_under_it()
    {
        var target = Icon();
        _polled.Mouse = new Vector2(100, 50);
        ReadFrame();

        // The tap goes down while the frame is computed and up while it is drawn: two polls, one frame.
        _polled.PrimaryDown = true;
        _reader.Read(_frame);
        _polled.PrimaryDown = false;
        ReadFrame();

        Assert.Equal(1, target.Clicks);
        Assert.False(_host.Input.IsPressed);
    }

    private void ReadFrame()
    {
        _reader.Read(_frame);
        _bridge.Apply(_frame, _host.Input);
        _frame.Clear();
        _host.Tick(1f / 10);
    }

    private Clickable Icon() => CornerBox.Add<Clickable>(_host, "WeaponIcon");

    private sealed class Clickable : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData data) => Clicks++;
    }

    /// <summary>The window library's state after a poll; its queues empty as they are read, as the library's do.</summary>
    private sealed class PolledInput : IPolledInput
    {
        private readonly Queue<KeyboardKey> _keys = new();

        public Queue<int> Chars { get; } = new();

        public HashSet<KeyboardKey> Down { get; } = [];

        public HashSet<KeyboardKey> Released { get; } = [];

        public Vector2 Mouse { get; set; }

        public bool PrimaryDown { get; set; }

        public Vector2 MousePosition => Mouse;

        public bool IsPrimaryDown => PrimaryDown;

        public Vector2 Wheel => Vector2.Zero;

        public string Clipboard => "";

        public void Queue(params KeyboardKey[] keys)
        {
            foreach (var key in keys)
            {
                _keys.Enqueue(key);
            }
        }

        public KeyboardKey NextKeyPressed() => _keys.Count > 0 ? _keys.Dequeue() : KeyboardKey.Null;

        public int NextCharPressed() => Chars.Count > 0 ? Chars.Dequeue() : 0;

        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);

        // A release shows in the one poll after it.
        public bool IsKeyReleased(KeyboardKey key) => Released.Remove(key);

        public bool IsKeyRepeated(KeyboardKey key) => false;
    }
}
