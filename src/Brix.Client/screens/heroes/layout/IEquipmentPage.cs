namespace Brix.Client.Screens.Heroes;

/// <summary>Marks the page whose tab button the detail popup hides for heroes that are only looked at.</summary>
public interface IEquipmentPage
{
}
