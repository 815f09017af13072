namespace QuillMoor.Game;

public interface IPlayerIconsModel
{
    bool HasIcon(int defId);

    /// <summary>The owned icons in unlock order.</summary>
    IReadOnlyList<PlayerIconSessionData> GetPlayerIcons();
}
