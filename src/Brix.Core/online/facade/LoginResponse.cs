/*
 * Types the login reply; LoginCore turns success without Data into failure.
 */
namespace QuillMoor.Online;

public sealed class LoginResponse : ResponseData
{
    public LoginResponseData? Data { get; set; }
}
