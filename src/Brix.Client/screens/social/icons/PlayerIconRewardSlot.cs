using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>
/// The reward slot of a player icon: the icon in a frame, never an amount (one icon is one icon). Greyed, it hides
/// its amount line and fades to 0.8.
/// </summary>
public sealed class PlayerIconRewardSlot : Behaviour, ITemplatedRewardSlot
{
    [NotCopied] private PlayerIconReward? _playerRewardIcon;
    [NotCopied] private PlayerIconDefData? _definition;

    public SceneObject? Container { get; set; }

    public Label? AmountText { get; set; }

    public SceneObject? BottomPanel { get; set; }

    public CanvasGroup? Group { get; set; }

    public SceneObject GameObject => Owner;

    public PlayerIconReward? PlayerIconReward => _playerRewardIcon;

    public PlayerIconDefData? Definition => _definition;

    /// <summary>Always 1; setting it changes nothing.</summary>
    public long Amount
    {
        get => 1;
        set { }
    }

    public Transform? IconTransform => _playerRewardIcon?.Icon?.Transform;

    public void SetReward(Reward reward, PopupId parentPopup)
    {
        // A reward of an icon the sheet does not hold is a definitions error.
        var row = DefinitionsModel?.PlayerIconsDefModel.GetDefinition(reward.TypeId, false, true) ?? throw new InvalidOperationException("no player icon " + reward.TypeId);
        SetData(row, parentPopup);
    }

    public void SetData(PlayerIconDefData definition, PopupId parentPopup)
    {
        _playerRewardIcon ??= Owner.Host.Templates.Instantiate(PlayerIconReward.Template, Container ?? Owner)?.GetComponent<PlayerIconReward>();
        _playerRewardIcon?.SetData(definition, parentPopup);
        _definition = definition;
        BottomPanel?.SetActive(false);
    }

    public void GreyScale(bool on)
    {
        _playerRewardIcon?.GreyScale(on);
        AmountText?.Owner.SetActive(!on);
        if (Group != null)
        {
            Group.Alpha = on ? 0.8f : 1f;
        }
    }

    public void ReturnToPool()
    {
        GreyScale(false);
        _playerRewardIcon = null;
        Owner.Destroy();
    }
}
