using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>The cell pool a virtualised list works against; a screen can plug in its own.</summary>
public interface IScrollRectPool
{
    /// <summary>An instance under <paramref name="parent"/>, created when none is parked.</summary>
    Component GetObject(Transform? parent, int index);

    /// <summary>Parks an instance; none is ignored.</summary>
    void ReturnObject(Component? instance);
}
