/*
 * Returned once the rewards are granted and the floor marked beaten.
 */
namespace QuillMoor.Game;

public sealed class WinTowerFightOutput : CommandOutputData
{
}
