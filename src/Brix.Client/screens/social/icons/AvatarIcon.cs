/*
 * Shows one portrait of the avatar list and turns a tap into an event with the row's id. Set must
 * run first, because a tap without a stored row raises no event.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>One choosable icon of the profile's avatar list; a tap raises <see cref="OnClickedEvent"/> with the icon's id.</summary>
public sealed class AvatarIcon : ButtonElement
{
    [NotCopied] private PlayerIconDefData? _def;

    public ScreenKit? Kit { get; set; }

    public Image? Icon { get; set; }

    public PlayerIconDefData? Definition => _def;

    public void Set(PlayerIconDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        _def = row;
        // The row is kept even when nothing can be drawn; Icon and Kit must be assigned before Set
        // for the picture to appear, since neither setter redraws it.
        if (Icon != null && Kit != null)
        {
            Icon.Sprite = Kit.Sprite("icons/portraits", row.icon) ?? Kit.Sprite("icons/portraits", PlayerIcon.DefaultPortrait);
        }
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (_def != null)
        {
            EventAggregator?.Trigger(new OnClickedEvent(_def.def_id));
        }
    }

    public sealed record OnClickedEvent(int IconId) : QuillMoor.Common.IEvent;
}
