/*
 * Holds the payload key under which SimpleJwtToken looks up the expiry.
 */
namespace QuillMoor.Online;

public static class JwtRegisteredClaimNames
{
    public const string Exp = "exp";
}
