/*
 * Empty result of the group-disable command; it carries no values back.
 */
namespace QuillMoor.Game;

public sealed class DisableTutorialGroupOutput : CommandOutputData
{
}
