/*
 * Marks a completed energy-bar summon; a refused one returns null instead.
 */
namespace QuillMoor.Game;

public sealed class EnergyBarSummonCommandOutput : CommandOutputData
{
}
