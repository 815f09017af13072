/*
 * Pairs downloaded definitions bytes, which may be null, with a success flag.
 */
namespace QuillMoor.Online;

public sealed class DefinitionsDataResponse
{
    public byte[]? Data { get; init; }
    public bool Success { get; init; }
}
