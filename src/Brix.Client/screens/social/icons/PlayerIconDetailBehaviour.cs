using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>The popup "PlayerIconDetail": one player icon large, opened from a tapped player-icon reward.</summary>
public sealed class PlayerIconDetailBehaviour : PopupBehaviour<PlayerIconDetailBehaviour.OpenProperties>
{
    public PlayerIconReward? PlayerIconReward { get; set; }

    public PlayerIconDefData? Shown { get; private set; }

    public override PopupId PopupId => Popup.PlayerIconDetail;

    protected override bool IsFromPrefab => true;

    // Listeners are wired on every copy of the template: a listener set on the template would act on the template.
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Shown = properties?.PlayerIconDefinition;
        if (Shown != null)
        {
            PlayerIconReward?.SetData(Shown, PopupId);
        }
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public PlayerIconDefData? PlayerIconDefinition { get; set; }

        /// <summary>The opener's camera depth plus 1.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
