
using Brix.Engine.Core;

namespace Brix.Core.Framework;
/// <summary>An empty component.</summary>
public sealed class DummyBehaviour : Component
{
}
