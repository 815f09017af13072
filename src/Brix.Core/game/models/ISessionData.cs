namespace QuillMoor.Game;

/// <summary>Marker of every stored-state record.</summary>
public interface ISessionData
{
}
