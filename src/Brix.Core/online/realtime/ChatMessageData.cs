using System.Text.Json.Serialization;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// One message of the social rooms. Other players write these records, so every field is bounded on the way in:
/// an overlong text is cut to <see cref="MaxTextLength"/>, ids to <see cref="MaxUidLength"/>.
/// </summary>
public sealed class ChatMessageData : FirebaseChatMessageData
{
    public const int MaxTextLength = 500;
    public const int MaxUidLength = 128;

    private string? _m;
    private string? _uid;
    private string? _d;

#pragma warning disable IDE1006 // the stored member names, shared with every other client of the database
    /// <summary>The text as written; emptied when the message is deleted. Show it through <see cref="ChatText"/>.</summary>
    public string? m
    {
        get => _m;
        set => _m = Cut(value, MaxTextLength);
    }

    /// <summary>The sender's database user id.</summary>
    public string? uid
    {
        get => _uid;
        set => _uid = Cut(value, MaxUidLength);
    }

    /// <summary>The user id of whoever deleted the message; empty when not deleted.</summary>
    public string? d
    {
        get => _d;
        set => _d = Cut(value, MaxUidLength);
    }
#pragma warning restore IDE1006

    /// <summary>The text as a screen shows it in a label without markup.</summary>
    [JsonIgnore]
    public string PlainText => ChatText.ToPlainText(m);

    private static string? Cut(string? value, int max)
    {
        if (value == null || value.Length <= max)
        {
            return value;
        }

        // Never split a surrogate pair: half a character draws as a broken glyph.
        var length = char.IsHighSurrogate(value[max - 1]) ? max - 1 : max;
        return value[..length];
    }
}
