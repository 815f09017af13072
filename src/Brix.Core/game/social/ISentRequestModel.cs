namespace QuillMoor.Game;

/// <summary>The sent-requests record is kept but nothing reads it.</summary>
public interface ISentRequestModel
{
}
