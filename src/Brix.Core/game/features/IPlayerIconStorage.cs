namespace QuillMoor.Game;

public interface IPlayerIconStorage
{
    /// <summary>Unlocks an icon once.</summary>
    void AddIcon(int defId);

    bool HasIcon(int defId);
}
