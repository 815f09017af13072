/*
 * Answers the random weapon command without naming the weapon added.
 */
namespace QuillMoor.Game;

public sealed class AddRandomWeaponCommandOutputData : CommandOutputData
{
}
