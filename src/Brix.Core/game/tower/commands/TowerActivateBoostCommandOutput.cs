/*
 * Returned once the boost is paid and set; refusals give null.
 */
namespace QuillMoor.Game;

public sealed class TowerActivateBoostCommandOutput : CommandOutputData
{
}
