namespace QuillMoor.Online;

/// <summary>Marker of the data record of a pushed command.</summary>
public interface ICommandData
{
}
