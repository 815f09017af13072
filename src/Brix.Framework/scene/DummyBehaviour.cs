namespace Brix.Core.Framework;

using Brix.Engine.Core;

/// <summary>An empty component.</summary>
public sealed class DummyBehaviour : Component
{
}
