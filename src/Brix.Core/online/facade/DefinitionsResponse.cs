/*
 * Types the reply that tells which definitions exist and where.
 */
namespace QuillMoor.Online;

public sealed class DefinitionsResponse : ResponseData
{
    public DefinitionsResponseData? Data { get; set; }
}
