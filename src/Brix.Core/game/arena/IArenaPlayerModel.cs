namespace QuillMoor.Game;

/// <summary>The player's arena records, shared with the online arena player model.</summary>
public interface IArenaPlayerModel
{
    ArenaPlayerSessionModel GetData();
}
