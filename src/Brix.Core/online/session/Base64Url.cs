/*
 * Turns bytes or UTF-8 text into Base64 that fits in a URL, and back, by swapping two characters
 * and dropping or restoring the padding around the standard converter. SimpleJwtToken reads its
 * payload through Decode.
 */
using System.Text;

namespace QuillMoor.Online;

/// <summary>URL-safe Base64 of RFC 4648 without trailing "=".</summary>
public static class Base64Url
{
    public const char Base64PadCharacter = '=';
    public const char Base64Character62 = '+';
    public const char Base64Character63 = '/';
    public const char Base64UrlCharacter62 = '-';
    public const char Base64UrlCharacter63 = '_';

    /// <summary>
    /// The single byte 0xFB becomes "+w==" in plain Base64 and "-w" here.
    /// </summary>
    public static string Encode(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd(Base64PadCharacter).Replace(Base64Character62, Base64UrlCharacter62).Replace(Base64Character63, Base64UrlCharacter63);

    public static string Encode(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return Encode(Encoding.UTF8.GetBytes(str));
    }

    public static byte[] DecodeBytes(string base64UrlString)
    {
        ArgumentNullException.ThrowIfNull(base64UrlString);
        var text = base64UrlString.Replace(Base64UrlCharacter62, Base64Character62).Replace(Base64UrlCharacter63, Base64Character63);
        // Convert needs a length divisible by four: six characters leave 2, so two pads are added.
        // A remainder of 1 gets three pads, which Convert rejects with a FormatException.
        var rest = text.Length % 4;
        if (rest > 0)
        {
            text += new string(Base64PadCharacter, 4 - rest);
        }

        return Convert.FromBase64String(text);
    }

    public static string Decode(string base64UrlString) => Encoding.UTF8.GetString(DecodeBytes(base64UrlString));
}
