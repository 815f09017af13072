using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Tutorial;

/// <summary>
/// The tutorial's speaker: a character on the left or right with a speech bubble, over a shade that covers the whole
/// screen. The first tap anywhere dispatches the step's callback and closes it; nothing below can be pressed meanwhile.
/// </summary>
public sealed class TalkingCharacter : PopupBehaviour<TalkingCharacterProperties>
{
    /// <summary>Above the tutorial's pointers.</summary>
    public const int CanvasSortingOrder = 1300;

    public const float PortraitSize = 420;

    /// <summary>From the side of the screen the speaker stands on.</summary>
    public const float PortraitInset = 80;

    public const float BubbleWidth = 820;

    /// <summary>From the side of the screen the speaker stands on to the bubble's far end.</summary>
    public const float BubbleSideInset = 10;

    /// <summary>Bubble heights for texts of one, two and more lines.</summary>
    public static readonly float[] BubbleHeights = [150, 210, 290];

    private Signal? _callback;
    private bool _isClicked;

    public override PopupId PopupId => Popup.TalkingCharacter;

    /// <summary>The player sees the screen the speaker talks about, with its title and close button.</summary>
    public override bool CoversWindowsBelow => false;

    public Side Left { get; } = new();

    public Side Right { get; } = new();

    /// <summary>The bubble size shown: 0 small, 1 middle, 2 large.</summary>
    public int SizeIndex { get; private set; }

    public string ShownText { get; private set; } = "";

    public bool IsLeftShown { get; private set; }

    public static void Register(EngineHost host)
    {
        if (!host.Scenes.IsRegistered(Popup.TalkingCharacter.Id))
        {
            host.Scenes.Register(Popup.TalkingCharacter.Id, scene => Build(scene, new ScreenKit(host)));
        }
    }

    public static TalkingCharacter Build(Scene scene, ScreenKit kit)
    {
        TalkingCharacter? popup = null;
        kit.Screen(scene, "TalkingCharacterCanvas", CanvasSortingOrder, canvas =>
        {
            popup = canvas.AddComponent<TalkingCharacter>();
            var tap = new SceneObject("TapArea", canvas, rect: true).Fill();
            kit.Picture(tap, null, new Rgba(0.06f, 0.04f, 0.08f, 0.45f)).RaycastTarget = true;
            tap.AddComponent<Button>().OnClick.AddListener(popup.OnClicked);
            BuildSide(kit, canvas, popup.Left, "Left", true);
            BuildSide(kit, canvas, popup.Right, "Right", false);
            var hint = kit.Text(new SceneObject("TapHint", canvas, rect: true).Bottom(new Vector2(900, 50), 24), popup.Translate("TUT_TAP") ?? "Tap to continue", 28, ScreenKit.TextLight);
            hint.RaycastTarget = false;
        });
        return popup!;
    }

    /// <summary>Shows the speaker and fits the text into the smallest bubble that holds it.</summary>
    public void Show(string characterId, string text, bool isLeft, bool isMindControlled, float scale, Signal? callback, string bubbleType)
    {
        if (IsInvalid)
        {
            return;
        }

        _callback = callback;
        _isClicked = false;
        IsLeftShown = isLeft;
        var side = isLeft ? Left : Right;
        Left.Root?.SetActive(isLeft);
        Right.Root?.SetActive(!isLeft);
        if (side.Portrait != null)
        {
            var sprite = side.Kit?.Sprite("icons/portraits", "Portrait" + characterId);
            side.Portrait.Sprite = sprite;
            side.Portrait.Colour = isMindControlled ? new Rgba(0.75f, 0.55f, 1f) : Rgba.White;
            side.Portrait.Owner.Transform.LocalScale = new Vector3(scale <= 0 ? 1 : scale, scale <= 0 ? 1 : scale, 1);
        }

        ShownText = Translate(text) ?? text;
        if (side.Text != null)
        {
            // The shout bubble is dark; its words are light to stay readable.
            side.Text.Colour = bubbleType == "shout" ? ScreenKit.TextLight : ScreenKit.TextDark;
            side.Text.Text = ShownText;
            SizeIndex = Math.Clamp(side.Text.Layout.Lines.Count - 1, 0, BubbleHeights.Length - 1);
        }

        if (side.Bubble is { } bubble)
        {
            bubble.Sprite = side.Kit?.Widget(bubbleType == "shout" ? "Tooltip" : "SpeechBubble");
            bubble.Colour = bubbleType is "talk" or "shout" ? Rgba.White : new Rgba(0.85f, 0.9f, 1f);
            bubble.Owner.Rect!.SizeDelta = new Vector2(bubble.Owner.Rect.SizeDelta.X, BubbleHeights[SizeIndex]);
        }
    }

    /// <summary>Only the first tap counts.</summary>
    public void OnClicked()
    {
        OnScreenConsole.AddText("TalkingCharacter OnClicked");
        if (_isClicked || PopupState != PopupState.Active)
        {
            return;
        }

        _isClicked = true;
        var callback = _callback;
        _callback = null;
        callback?.Dispatch();
        DeactivateView(false);
    }

    protected override void OnActivateStarted(TalkingCharacterProperties? properties)
    {
        base.OnActivateStarted(properties);
        Left.Root?.SetActive(false);
        Right.Root?.SetActive(false);
        if (properties != null)
        {
            Show(properties.CharacterPrefabId, properties.Text, properties.IsLeft, properties.IsMindcontrolled, properties.Scale, properties.Callback, properties.BubbleType);
        }
    }

    private static void BuildSide(ScreenKit kit, SceneObject canvas, Side side, string name, bool left)
    {
        side.Kit = kit;
        var root = new SceneObject(name, canvas, rect: true).Fill();
        side.Root = root;
        var anchor = new Vector2(left ? 0 : 1, 0);
        // The portraits are busts cut at the shoulders: they stand on the screen's bottom edge, clear of the tap hint.
        var portrait = new SceneObject("Character", root, rect: true).At(anchor, new Vector2(PortraitSize, PortraitSize), new Vector2(left ? PortraitInset : -PortraitInset, 0));
        side.Portrait = kit.Picture(portrait, null, Rgba.White);
        side.Portrait.PreserveAspect = true;
        side.Portrait.RaycastTarget = false;
        // Each bubble hangs over its speaker's head, its tail above the speaker. The right one is pinned at its inner
        // edge and mirrored outwards from there, so both reach the same inset from their side of the screen.
        var bubble = new SceneObject("Bubble", root, rect: true).At(anchor, new Vector2(BubbleWidth, BubbleHeights[1]), new Vector2(left ? BubbleSideInset : -(BubbleWidth + BubbleSideInset), 380));
        side.Bubble = kit.Picture(bubble, kit.Widget("SpeechBubble"), Rgba.White, sliced: true);
        side.Bubble.RaycastTarget = false;
        side.Text = kit.Text(new SceneObject("Text", bubble, rect: true).Fill(44, 30, 44, 30), string.Empty, 34, ScreenKit.TextDark);
        side.Text.Wrap = true;
        if (!left)
        {
            // The bubble's tail is drawn at its lower left: mirrored, it points at a speaker on the right; the words are turned back.
            bubble.Transform.LocalScale = new Vector3(-1, 1, 1);
            side.Text.Owner.Transform.LocalScale = new Vector3(-1, 1, 1);
        }
        root.SetActive(false);
    }

    /// <summary>One side of the popup: its root, character, bubble and text.</summary>
    public sealed class Side
    {
        public SceneObject? Root { get; set; }

        public Image? Portrait { get; set; }

        public Image? Bubble { get; set; }

        public Label? Text { get; set; }

        public ScreenKit? Kit { get; set; }
    }
}
