namespace Brix.Engine.Assets;

/// <summary>Where an asset load stands.</summary>
public enum AssetStatus
{
    Pending,
    Succeeded,
    Failed,
}
