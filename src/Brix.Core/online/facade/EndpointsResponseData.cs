/*
 * Types the discovery reply, which GetEndpointsCore checks before storing its addresses.
 */
namespace QuillMoor.Online;

public sealed class EndpointsResponseData : ResponseData
{
    public EndpointsData? Data { get; set; }
}
