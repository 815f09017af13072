namespace QuillMoor.BrixApplication;

/// <summary>Marker of everything a context registers as a model.</summary>
public interface IQuillModel
{
}
