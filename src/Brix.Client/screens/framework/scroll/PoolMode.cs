namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>How a cell pool parks its instances.</summary>
public enum PoolMode
{
    /// <summary>Parked instances stay active and parented and move out of sight.</summary>
    Position = 0,

    /// <summary>Parked instances are deactivated and re-parented under the parking parent.</summary>
    Activation = 1,
}
