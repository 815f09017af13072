/*
 * Turns a click on the label of the same object into opening a web address. The click handler
 * reads the pointer from the host's input, not from the event data, and asks the label which link
 * lies there.
 */
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Opens the link under the pointer when a rich text is clicked; texts mark links with their address.</summary>
public sealed class RichTextLink : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] private Label? _text;

    protected override void OnCreated() => _text = Owner.GetComponent<Label>();

    public void OnPointerClick(PointerEventData data)
    {
        // Looks again in case the label was added after creation.
        _text ??= Owner.GetComponent<Label>();
        var pointer = Host.Input.Position;
        // Width and height themselves are already outside the screen.
        if (_text == null || pointer.X < 0 || pointer.Y < 0 || pointer.X >= Host.Screen.Width || pointer.Y >= Host.Screen.Height)
        {
            return;
        }

        var link = _text.LinkAtScreen(pointer);
        if (!string.IsNullOrEmpty(link))
        {
            Host.Shell.OpenUrl(link);
        }
    }

    public void OnPointerDown(PointerEventData data)
    {
    }

    public void OnPointerUp(PointerEventData data)
    {
    }
}
