namespace Brix.Client.Screens.Heroes;

/// <summary>Which storage an upgrade offer is about.</summary>
public enum StorageType
{
    Heroes = 0,
    Weapons = 1,
}
