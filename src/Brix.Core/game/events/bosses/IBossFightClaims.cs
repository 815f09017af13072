namespace QuillMoor.Game;

/// <summary>The stored record of an event whose boss fights the backend numbers: the fights already paid out.</summary>
public interface IBossFightClaims
{
    List<int> ClaimedFightIds { get; }
}
