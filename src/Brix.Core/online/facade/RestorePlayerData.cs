/*
 * Base of the player records that a restore conflict sets side by side.
 */
namespace QuillMoor.Online;

public class RestorePlayerData
{
    public string? PlayerId { get; set; }
    public string? RememberMeToken { get; set; }
}
