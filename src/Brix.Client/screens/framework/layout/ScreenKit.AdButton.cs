using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Framework;

public sealed partial class ScreenKit
{
    /// <summary>
    /// A rewarded-video button: the yellow look with the video icon, the orange VIP look with its badge, and the
    /// views-left counter under it.
    /// </summary>
    public AdButtonElement AdButton(SceneObject parent, string name, string label, Vector2 size)
    {
        var o = new SceneObject(name, parent, rect: true).Sized(size);
        var yellow = new SceneObject("YellowBg", o, rect: true).Fill();
        var yellowImage = Picture(yellow, Widget("ButtonYellow"), Rgba.White, sliced: true);
        var orange = new SceneObject("OrangeBg", o, rect: true).Fill();
        var orangeImage = Picture(orange, Widget("ButtonOrange"), Rgba.White, sliced: true);
        orange.SetActive(false);
        var button = o.AddComponent<AdButtonElement>();
        button.EngineButton.TargetGraphic = yellowImage;
        button.Images.Add(yellowImage);
        button.Images.Add(orangeImage);
        button.Content = o;
        button.YellowBg = yellow;
        button.OrangeBg = orange;
        // The icon (or the VIP badge) takes the left, from half a height in to 1.2 heights.
        var textArea = new SceneObject("Label", o, rect: true).Fill(8 + (size.Y * 1.2f), 6, 16, 0);
        button.Text = Title(textArea, label, Math.Min(34, size.Y * 0.42f));
        // A longer caption shrinks to the space beside the icon instead of running over it.
        button.Text.AutoSize = true;
        button.Text.MinSize = 18;
        button.Text.MaxSize = button.Text.FontSize;
        var icon = Icon(o, "VideoAdIcon", ButtonIcon("ButtonVideo"), new Vector2(size.Y * 0.7f, size.Y * 0.7f));
        icon.Owner.At(new Vector2(0, 0.5f), icon.Rect!.SizeDelta, new Vector2(size.Y * 0.5f, 0));
        button.Icons.Add(icon);
        button.VideoAdIcon = icon.Owner;
        var badge = new SceneObject("VIPBadge", o, rect: true).At(new Vector2(0, 0.5f), new Vector2(size.Y * 0.7f, size.Y * 0.7f), new Vector2(size.Y * 0.5f, 0));
        Picture(badge, Widget("Badge"), ScreenKit.TextGold).RaycastTarget = false;
        Title(new SceneObject("Text", badge, rect: true).Fill(), "VIP", size.Y * 0.22f);
        badge.SetActive(false);
        button.VIPBadgeBehaviourContainer = badge;
        var counter = new SceneObject("LimitCounter", o, rect: true).At(new Vector2(0.5f, 0), new Vector2(size.X, 40), new Vector2(0, -40));
        var limit = counter.AddComponent<LimitCounterWidget>();
        limit.LimitText = Title(counter, "", 28);
        counter.SetActive(false);
        button.LimitCounterWidget = limit;
        return button;
    }
}
