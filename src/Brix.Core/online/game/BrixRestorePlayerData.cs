namespace QuillMoor.Online;

/// <summary>A restore candidate with the game data the conflict popup shows.</summary>
public sealed class BrixRestorePlayerData : RestorePlayerData
{
    public RestoreGameData? GameData { get; set; }
}
