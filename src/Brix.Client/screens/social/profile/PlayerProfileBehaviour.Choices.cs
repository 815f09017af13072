/*
 * Lets the player pick a profile avatar from the icons they own. Opening the panel rebuilds its
 * grid from the player's icons and their definitions. A tapped cell raises an event, which leads
 * to OnAvatarChosen: it hides the panel, issues the change command and refreshes the profile.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

public sealed partial class PlayerProfileBehaviour
{
    /// <summary>
    /// The cells now in the grid, kept so that the next opening can destroy them and AvatarChoices
    /// can list their ids in order.
    /// </summary>
    private readonly List<AvatarIcon> _avatarCells = new();

    public SceneObject? Avatars { get; set; }

    public SceneObject? AvatarsGrid { get; set; }

    /// <summary>
    /// Needed after the build as well, since the cells are made on each opening; without it the
    /// panel does not open.
    /// </summary>
    public ScreenKit? Kit { get; set; }

    public PlayerProfileOptionsBehaviour? Options { get; set; }

    public IReadOnlyList<int> AvatarChoices => _avatarCells.ConvertAll(c => c.Definition!.def_id);

    /// <summary>Shows the owned icons in the order they were unlocked; an owned id without a row is left out.</summary>
    public void OnAvatarClicked()
    {
        if (AvatarsGrid == null || Kit == null || GameContext is not GameContext game)
        {
            return;
        }

        // The old cells go first, or every opening would add the same icons again.
        foreach (var cell in _avatarCells)
        {
            cell.Owner.Destroy(now: true);
        }

        _avatarCells.Clear();
        foreach (var owned in game.PlayerIconsModel.GetPlayerIcons())
        {
            if (game.DefinitionsModel.PlayerIconsDefModel.GetDefinition(owned.DefId, true, false) is not { } row)
            {
                continue;
            }

            var cell = new SceneObject("Avatar" + row.def_id, AvatarsGrid, rect: true).Sized(new System.Numerics.Vector2(130, 130));
            var frame = Kit.Picture(cell, Kit.Widget("HeroFrameRare"), Brix.Engine.Mathematics.Rgba.White, sliced: true);
            var avatar = cell.AddComponent<AvatarIcon>();
            avatar.EngineButton.TargetGraphic = frame;
            avatar.Kit = Kit;
            avatar.Icon = Kit.Icon(cell, "Portrait", null, new System.Numerics.Vector2(110, 110));
            // The portrait lets presses through to the frame, which is the button's target
            // graphic.
            avatar.Icon.RaycastTarget = false;
            avatar.Set(row);
            _avatarCells.Add(avatar);
        }

        Avatars?.SetActive(true);
    }

    /// <summary>A pick, the current avatar included, changes the avatar.</summary>
    public void OnAvatarChosen(int defId)
    {
        Avatars?.SetActive(false);
        // Issued before Refresh, so the profile is redrawn after the change was requested.
        AddCommand(new ChangePlayerAvatarInput { IconDefId = defId });
        Refresh();
    }

    private void OnAvatarIconClicked(AvatarIcon.OnClickedEvent e)
    {
        // Ignores icon events that arrive while the profile is not active.
        if (IsActive)
        {
            OnAvatarChosen(e.IconId);
        }
    }

    public void OnAvatarsClosed() => Avatars?.SetActive(false);
}
