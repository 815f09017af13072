using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The game's own rewarded clip, shown over everything: heroes march across a night sky while a bar fills. The
/// skip button appears after the preset's delay and ends the clip without reward; a clip run to its end closes
/// itself as watched. It runs on real time, so a paused or sped-up game does not shorten it. While it plays the back
/// key belongs to it (it skips once skipping is allowed), so the screen that asked for the clip stays open under it.
/// </summary>
public sealed class RewardedClipPanel : Component, IRewardedClipPlayer, IBackKeyOverlay
{
    public const int SortingOrder = 32000;

    private static readonly string[] Marchers =
        ["PortraitKnight", "PortraitArcher", "PortraitFrostMage", "PortraitDruid", "PortraitBard", "PortraitDwarf", "PortraitCleric"];

    private readonly List<SceneObject> _marchers = new();
    private Action<bool>? _closed;
    private ScreenKit _kit = null!;
    private Func<string, object[], string> _text = (code, _) => code;
    private SceneObject _canvas = null!;
    private Image _bar = null!;
    private Label _countdown = null!;
    private TextButtonElement _skip = null!;
    private float _elapsed;

    public float ClipSeconds { get; private set; } = 15f;

    public float SkipAfterSeconds { get; private set; } = 5f;

    public bool IsPlaying => _closed != null;

    bool IBackKeyOverlay.IsOpen => IsPlaying && !IsDestroyed;

    public bool CanSkip => _skip.Owner.ActiveSelf;

    public string CountdownText => _countdown.Text;

    public TextButtonElement SkipButton => _skip;

    /// <summary>Longer than any clip may run: a clip never closed (its window gone) frees the provider after it.</summary>
    public static readonly TimeSpan ClipRequestTimeout = TimeSpan.FromMinutes(3);

    /// <summary>The provider that plays this clip, its panel built hidden under the holder.</summary>
    public static RewardedClipAdsProvider CreateProvider(SceneObject holder, ScreenKit kit, float clipSeconds, float skipAfterSeconds, ILocalization? localization) =>
        new(Create(holder, kit, clipSeconds, skipAfterSeconds, localization), TimeProvider.System, ClipRequestTimeout);

    /// <summary>Builds the hidden panel under the holder (the application root, which outlives scene loads).</summary>
    public static RewardedClipPanel Create(SceneObject holder, ScreenKit kit, float clipSeconds, float skipAfterSeconds, ILocalization? localization)
    {
        var canvas = new SceneObject("RewardedClip", holder, rect: true);
        var c = canvas.AddComponent<Canvas>();
        c.OverrideSorting = true;
        c.SortingOrder = SortingOrder;
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<GraphicRaycaster>();
        var panel = canvas.AddComponent<RewardedClipPanel>();
        panel._kit = kit;
        panel._canvas = canvas;
        panel.ClipSeconds = clipSeconds;
        panel.SkipAfterSeconds = skipAfterSeconds;
        if (localization != null)
        {
            panel._text = localization.Translate;
        }

        panel.Build();
        canvas.SetActive(false);
        return panel;
    }

    public bool Play(string adPlacementId, Action<bool> closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        if (_closed != null || IsDestroyed)
        {
            return false;
        }

        _closed = closed;
        _elapsed = 0;
        _skip.Owner.SetActive(SkipAfterSeconds <= 0);
        _canvas.SetActive(true);
        BackKeyOverlays.Opened(this, SortingOrder);
        Advance(0);
        return true;
    }

    /// <summary>The back key acts as the skip button: nothing before the skip is offered.</summary>
    public void CloseFromBackKey() => Skip();

    /// <summary>Bound to the skip button: the clip ends early and earns nothing.</summary>
    public void Skip()
    {
        if (_closed != null && CanSkip)
        {
            Close(false);
        }
    }

    protected override void OnUpdate()
    {
        if (_closed != null)
        {
            Advance(Host.Time.UnscaledDeltaTime);
        }
    }

    protected override void OnDestroyed()
    {
        // A clip torn down with the application ends as skipped, so its request does not stay open.
        if (_closed != null)
        {
            var closed = _closed;
            _closed = null;
            closed(false);
        }
    }

    private void Advance(float delta)
    {
        _elapsed += delta;
        if (_elapsed >= ClipSeconds)
        {
            Close(true);
            return;
        }

        _bar.FillAmount = _elapsed / ClipSeconds;
        var left = (int)Math.Ceiling(ClipSeconds - _elapsed);
        _countdown.Text = _text("VID001", [left.ToString(CultureInfo.InvariantCulture)]);
        if (!CanSkip && _elapsed >= SkipAfterSeconds)
        {
            _skip.Owner.SetActive(true);
        }

        if (!CanSkip)
        {
            var toSkip = (int)Math.Ceiling(SkipAfterSeconds - _elapsed);
            _countdown.Text += "   " + _text("VID003", [toSkip.ToString(CultureInfo.InvariantCulture)]);
        }

        // The heroes walk right and wrap round the screen, with a little hop each.
        var period = ScreenWidth + MarcherSize;
        for (var i = 0; i < _marchers.Count; i++)
        {
            var x = (((i * period) / _marchers.Count) + (_elapsed * 180f)) % period;
            var hop = MathF.Abs(MathF.Sin((_elapsed * 5f) + i)) * 24f;
            _marchers[i].Rect!.AnchoredPosition = new Vector2(x - MarcherSize, 40f + hop);
        }
    }

    private void Close(bool watched)
    {
        var closed = _closed;
        _closed = null;
        _canvas.SetActive(false);
        BackKeyOverlays.Closed(this);
        closed?.Invoke(watched);
    }

    private void Build()
    {
        var veil = new SceneObject("Veil", _canvas, rect: true).Fill();
        _kit.Picture(veil, null, new Rgba(0.02f, 0.02f, 0.05f, 0.92f));
        var window = _kit.Window(_canvas, "ClipWindow", new Vector2(1240, 820));
        _kit.Header(window, _text("VID005", []), 640);
        var screen = new SceneObject("Screen", window, rect: true).Top(new Vector2(1120, 520), 110);
        _kit.Picture(screen, _kit.Widget("PanelInsetDark"), ShellNight, sliced: true);
        var sky = new SceneObject("Sky", screen, rect: true).Fill(12);
        _kit.Picture(sky, null, ShellNight);
        sky.AddComponent<RectMask>();
        var moon = _kit.Icon(sky, "Moon", _kit.Widget("GlowWhite"), new Vector2(180, 180));
        moon.Owner.At(new Vector2(1, 1), new Vector2(180, 180), new Vector2(-130, -110));
        var ground = new SceneObject("Ground", sky, rect: true).BottomBand(60);
        _kit.Picture(ground, null, new Rgba(0.16f, 0.3f, 0.2f, 1f));
        var strip = new SceneObject("Marchers", sky, rect: true).Fill();
        foreach (var name in Marchers)
        {
            var icon = _kit.Icon(strip, name, _kit.Sprite("icons/portraits", name), new Vector2(MarcherSize, MarcherSize));
            icon.Owner.At(new Vector2(0, 0), new Vector2(MarcherSize, MarcherSize));
            _marchers.Add(icon.Owner);
        }

        var caption = new SceneObject("Caption", sky, rect: true).TopBand(80, 40);
        _kit.Title(caption, _text("VID006", []), 44, ScreenKit.TextGold);
        var bar = new SceneObject("Progress", window, rect: true).Bottom(new Vector2(1120, 36), 150);
        _kit.Picture(bar, _kit.Widget("BarBackground"), Rgba.White, sliced: true);
        var fill = new SceneObject("Fill", bar, rect: true).Fill(4);
        _bar = _kit.Picture(fill, _kit.Widget("BarFillYellow"), Rgba.White);
        _bar.Type = ImageType.Filled;
        _bar.FillMethod = FillMethod.Horizontal;
        // The countdown (left) and the skip button (right) share the band under the progress bar, which starts 150 up.
        var countdown = new SceneObject("Countdown", window, rect: true).At(new Vector2(0, 0), new Vector2(660, 90), new Vector2(80, 41));
        _countdown = _kit.Text(countdown, "", 34, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        _skip = _kit.Button(window, "Skip", _text("VID002", []), ScreenKit.ButtonColour.Grey, new Vector2(280, 100));
        _skip.Owner.At(new Vector2(1, 0), new Vector2(280, 100), new Vector2(-200, 36));
        _skip.EngineButton.OnClick.AddListener(Skip);
    }

    // The inner width of the clip's screen (1120 less its frame) and the size of one marching hero.
    private const float ScreenWidth = 1096f;
    private const float MarcherSize = 150f;

    private static readonly Rgba ShellNight = new(0.14f, 0.18f, 0.31f, 1f);
}
