/*
 * Types the restore reply, with the caller choosing the player record.
 */
namespace QuillMoor.Online;

public sealed class RestoreResponse<T> : ResponseData where T : RestorePlayerData
{
    public RestoreResponseData<T>? Data { get; set; }
}
