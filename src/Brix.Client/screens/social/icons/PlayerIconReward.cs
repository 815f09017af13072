/*
 * Draws a player icon given as a reward and lets the player tap it to see it large. SetData stores
 * the definition and the popup the icon sits in, and OnClicked later uses both: the definition
 * goes into the event and the detail popup, the popup id decides whether that popup opens. Kit and
 * Icon must be set before SetData for a picture to show.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// A player icon shown as a reward: its picture, greyed when asked. A tap raises <see cref="OnClickedEvent"/> and
/// opens the icon large in "PlayerIconDetail", unless the icon already is that popup's.
/// </summary>
public sealed class PlayerIconReward : ButtonElement, IRewardIcon
{
    public const string Template = "PlayerIconReward";

    [NotCopied] private PlayerIconDefData? _definition;

    public ScreenKit? Kit { get; set; }

    public Image? Icon { get; set; }

    public PopupId ParentPopup { get; private set; }

    public PlayerIconDefData? Definition => _definition;

    public SceneObject GameObject => Owner;

    public bool IsGreyed { get; private set; }

    public void SetData(PlayerIconDefData definition, PopupId parentPopup)
    {
        ArgumentNullException.ThrowIfNull(definition);
        _definition = definition;
        ParentPopup = parentPopup;
        Owner.SetActive(true);
        if (Icon != null)
        {
            Icon.Sprite = Kit?.Sprite("icons/portraits", definition.icon);
            // An icon name without a sprite, or a missing Kit, hides the picture object instead of
            // showing a blank image; a later SetData that finds a sprite shows it again.
            Icon.Owner.SetActive(Icon.Sprite != null);
        }
    }

    public void GreyScale(bool on)
    {
        IsGreyed = on;
        if (Icon != null)
        {
            Icon.Material = on ? GrayscaleMaterial : null;
        }
    }

    public void ReturnToPool()
    {
        GreyScale(false);
        Owner.Destroy();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        if (_definition == null)
        {
            return;
        }

        EventAggregator?.Trigger(new OnClickedEvent(_definition, this));
        // PlayerIconDetailBehaviour passes its own PopupId to SetData, so a tap on the large icon
        // raises the event but does not open the same popup over itself.
        if (ParentPopup != Popup.PlayerIconDetail)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.PlayerIconDetail, new PlayerIconDetailBehaviour.OpenProperties
            {
                PlayerIconDefinition = _definition,
                OverrideCameraDepth = GetCameraDepth() + 1,
                FromPrefab = true,
            });
        }
    }

    /// <summary>A player-icon reward was tapped.</summary>
    public sealed record OnClickedEvent(PlayerIconDefData Definition, PlayerIconReward PlayerIconReward) : QuillMoor.Common.IEvent;
}
