using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>A unit placed by hand in a test scene; its numbers are data for the scene's author, read by nothing.</summary>
public sealed class UnitFromScene : Component
{
    public int Team { get; set; }

    public int Hp { get; set; }

    public int Damage { get; set; }

    public int Range { get; set; }

    public bool IsLookingLeft { get; set; }
}
