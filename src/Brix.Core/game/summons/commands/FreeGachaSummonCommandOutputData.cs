/*
 * Tells whether the free summon took place; status stays false on a refusal.
 */
namespace QuillMoor.Game;

public sealed class FreeGachaSummonCommandOutputData : CommandOutputData
{
#pragma warning disable IDE1006 // the name as the backend spells it
    public bool status { get; set; }
#pragma warning restore IDE1006
}
