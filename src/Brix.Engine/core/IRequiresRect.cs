namespace Brix.Engine.Core;

/// <summary>Marks UI components: adding one turns the object's transform into a rect transform.</summary>
public interface IRequiresRect
{
}
