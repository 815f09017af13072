namespace Brix.Engine.Core;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Unload every scene except the persistent one, then load.</summary>
    Replace,

    /// <summary>Load next to the scenes already loaded.</summary>
    Additive,
}
