/*
 * Carries the restore decision with the tokens of both players.
 */
namespace QuillMoor.Online;

public sealed class RestoreActionRequestData
{
    public string? CurrentRememberMeToken { get; set; }
    public string? RestoredRememberMeToken { get; set; }
    public string? Action { get; set; }
}
