using System.Globalization;
using System.Text;

namespace QuillMoor.Online;

/// <summary>The Game Center identity: the plug-in's five texts as a strict JSON object, in standard Base64.</summary>
public static class GameCenter
{
    public sealed class GameCenterIdentity
    {
        public string player_id { get; set; } = "";
        public string timestamp { get; set; } = "";
        public string url { get; set; } = "";
        public string salt { get; set; } = "";
        public string signature { get; set; } = "";
    }

    /// <summary>An error answer of the plug-in: "code;text".</summary>
    public sealed class GKError
    {
        public GKError(string message)
        {
            var parts = message.Split(';');
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
            {
                throw new FormatException("Can't create GKError!");
            }

            Code = code;
            Error = parts.Length > 1 ? parts[1] : "";
        }

        public int Code { get; }
        public string Error { get; }
    }

    /// <summary><paramref name="data"/> holds player id, address, signature, salt and timestamp joined by ";".</summary>
    public static string GenerateHash(string data)
    {
        var parts = data.Split(';');
        if (parts.Length < 5)
        {
            throw new FormatException("Game Center identity needs five parts.");
        }

        var identity = new GameCenterIdentity { player_id = parts[0], url = parts[1], signature = parts[2], salt = parts[3], timestamp = parts[4] };
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonParser.Instance.SerializeObject(identity)));
    }
}
