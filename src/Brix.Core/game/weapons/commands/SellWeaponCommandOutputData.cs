/*
 * Reports whether the sale took place; success stays false on a refusal.
 */
namespace QuillMoor.Game;

public sealed class SellWeaponCommandOutputData : CommandOutputData
{
#pragma warning disable IDE1006 // the name as the rows and the backend spell it
    public bool success { get; set; }
#pragma warning restore IDE1006
}
