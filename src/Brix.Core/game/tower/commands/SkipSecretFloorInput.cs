/*
 * Carries only the command name, as skipping needs no arguments.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SkipSecretFloorInput : ICommandInputData
{
    public string GetCommandName() => "tower:skip_secret_floor";
}
