/*
 * Keeps the HUD's player plate in step with the own player and opens the profile on a tap.
 * StartInternal draws the icon once through Redraw; after that the game's events keep it current.
 * A new level or icon updates just that part from the event's data, while a change of VIP level or
 * badge redraws the whole record. The level panel is hidden again after each SetData and
 * UpdateLevel.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>The HUD's player plate: shows the own avatar, follows its changes, and a tap opens the own profile.</summary>
public sealed class PlayerProfileButton : ButtonElement
{
    /// <summary>
    /// Handed to OpenPopup as the processor for the profile popup.
    /// </summary>
    public IPopupProcessor? Hud { get; set; }

    /// <summary>The own avatar; the plate shows the level beside it, so the icon's level panel stays hidden.</summary>
    public PlayerIcon? PlayerIcon { get; set; }

    /// <summary>Draws the own public record again.</summary>
    public void Redraw()
    {
        // Does nothing until both the game context and the icon exist, so the icon has to be
        // assigned before StartInternal for the first drawing to show.
        if (GameContext is { } game && PlayerIcon != null)
        {
            PlayerIcon.SetData(game.PlayerModelReadOnly.GetPlayerDetailData());
            PlayerIcon.LevelPanel?.SetActive(false);
        }
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Redraw();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp, HandlerPriority.Normal);
        EventAggregatorGame?.Register<PlayerModel.PlayerIconChangedEvent>(OnIconChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<OptionsModel.OnVIPBadgeChangedEvent>(OnBadgeChanged, HandlerPriority.Normal);
        EventAggregatorGame?.Register<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        // Mirrors RegisterEvents handler for handler; an event added there has to be removed here.
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnLevelUp);
        EventAggregatorGame?.Unregister<PlayerModel.PlayerIconChangedEvent>(OnIconChanged);
        EventAggregatorGame?.Unregister<OptionsModel.OnVIPBadgeChangedEvent>(OnBadgeChanged);
        EventAggregatorGame?.Unregister<VIPModel.OnVIPLevelUpEvent>(OnVipLevelUp);
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        PresentationContext?.PopupModel.OpenPopup(Popup.PlayerProfile, new ScreenProperties(), Hud);
    }

    private void OnLevelUp(PlayerModel.OnPlayerLevelUpEvent e)
    {
        // The event carries the new level, so the full record is not read again.
        PlayerIcon?.UpdateLevel(e.NewLevel);
        PlayerIcon?.LevelPanel?.SetActive(false);
    }

    private void OnIconChanged(PlayerModel.PlayerIconChangedEvent e) => PlayerIcon?.UpdateIcon(e.AvatarIconId);

    private void OnBadgeChanged(OptionsModel.OnVIPBadgeChangedEvent e) => Redraw();

    private void OnVipLevelUp(VIPModel.OnVIPLevelUpEvent e) => Redraw();
}
