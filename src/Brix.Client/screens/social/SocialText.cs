using Brix.Engine.Ui;
using QuillMoor.Online.Realtime;

namespace Brix.Client.Screens.Social;

/// <summary>Names and texts other players chose are outside input: shown bounded and without markup.</summary>
public static class SocialText
{
    public const int MaxNameLength = 40;

    /// <summary>Writes the text as plain text: no markup, no control characters, at most <paramref name="max"/> characters.</summary>
    public static void PutPlain(this Label? label, string? text, int max = MaxNameLength)
    {
        if (label == null)
        {
            return;
        }

        label.RichText = false;
        var plain = ChatText.ToPlainText(text);
        label.Text = plain.Length > max ? plain[..max] : plain;
    }
}
