using System.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The sentence that explains why a hero cannot be used: "BLD069" followed by the locks' words.</summary>
public static class HeroLockWords
{
    /// <summary>The translation code of a lock's word, or the word itself for the guild locks, or null for a value without a word.</summary>
    public static (string Text, bool Translated)? WordOf(HeroLock heroLock) => heroLock switch
    {
        HeroLock.TrainingCamp => ("CTY005", true),
        HeroLock.Campaign => ("CTY006", true),
        HeroLock.GuildWar => ("Guild War", false),
        HeroLock.ArenaOffense or HeroLock.ArenaDefense => ("CTY002", true),
        HeroLock.GuildQuest => ("Guild mission", false),
        _ => null,
    };

    /// <summary>
    /// The opening words, a blank and the words joined by ", ", the last two by the translation of "BLD070", with a
    /// closing "."; values without a word are left out so the punctuation stays right.
    /// </summary>
    public static string Sentence(IEnumerable<HeroLock> locks, Func<string, string> translate)
    {
        var words = new List<string>();
        foreach (var heroLock in locks)
        {
            if (WordOf(heroLock) is { } word)
            {
                words.Add(word.Translated ? translate(word.Text) : word.Text);
            }
        }

        var text = new StringBuilder(translate("BLD069")).Append(' ');
        for (var i = 0; i < words.Count; i++)
        {
            text.Append(words[i]);
            if (i == words.Count - 1)
            {
                text.Append('.');
            }
            else if (i == words.Count - 2)
            {
                text.Append(' ').Append(translate("BLD070")).Append(' ');
            }
            else
            {
                text.Append(", ");
            }
        }

        return text.ToString();
    }
}
