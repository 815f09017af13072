/*
 * Sends the device id together with the token identifying its player.
 */
namespace QuillMoor.Online;

public sealed class UpdateDeviceIdRequestData
{
    public string? RememberMeToken { get; set; }
    public string? DeviceId { get; set; }
}
