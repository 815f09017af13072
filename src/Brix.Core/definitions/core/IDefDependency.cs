namespace QuillMoor.BrixApplication;

/// <summary>Marker of a service that rows may need while they parse (the rewards model).</summary>
public interface IDefDependency
{
}
