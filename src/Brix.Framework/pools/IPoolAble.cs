namespace QuillMoor.Pooler;

/// <summary>Marker of objects that take part in pooling hooks.</summary>
public interface IPoolAble
{
}
