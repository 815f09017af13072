using Brix.Engine.Core;

namespace Brix.Client.Debug.SmallTests;

/// <summary>A placeholder kept in the test scenes; it does nothing.</summary>
public sealed class TestCompression : Component;
