/*
 * Empty answer to the "skip_fight" command, returned even when nothing changed.
 */
namespace QuillMoor.Game;

public sealed class SetSkipFightValueOutput : CommandOutputData
{
}
