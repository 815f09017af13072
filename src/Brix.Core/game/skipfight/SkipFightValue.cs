/*
 * One remembered switch position, looked up by its core loop.
 */
namespace QuillMoor.Game;

public sealed class SkipFightValue
{
    public CoreLoop CoreLoop { get; set; }

    public bool Value { get; set; }
}
