using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Framework;

public sealed partial class ScreenKit
{
    /// <summary>
    /// A help card centred in <paramref name="parent"/>: a title, a wrapped text and a grey Back button at the bottom,
    /// which is given back for its owner to bind.
    /// </summary>
    public (SceneObject Box, ButtonElement Back) HelpBox(SceneObject parent, Vector2 size, string title, string text, string back)
    {
        var box = new SceneObject("HelpPopup", parent, rect: true).Centre(size);
        Picture(box, Widget("PanelInset"), Rgba.White, sliced: true);
        Title(new SceneObject("HelpTitle", box, rect: true).TopBand(70, down: 16), title, 36, TextDark);
        Text(new SceneObject("HelpText", box, rect: true).Fill(40, 100, 40, 110), text, 28, TextDark).Wrap = true;
        var close = Button(box, "HideHelpButton", back, ButtonColour.Grey, new Vector2(240, 76));
        close.Owner.Bottom(new Vector2(240, 76), 18);
        return (box, close);
    }
}
