/*
 * Output shared by locking and unlocking; it adds no data.
 */
namespace QuillMoor.Game;

public sealed class ChangeHeroLockCommandOutputData : CommandOutputData
{
}
