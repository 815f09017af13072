/*
 * Empty result of the group-enable command; it carries no values back.
 */
namespace QuillMoor.Game;

public sealed class EnableTutorialGroupOutput : CommandOutputData
{
}
