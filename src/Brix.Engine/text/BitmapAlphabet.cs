using Brix.Engine.Rendering;

namespace Brix.Engine.Text;

/// <summary>The letter-to-sprite lookup both sprite-font texts share.</summary>
internal static class BitmapAlphabet
{
    /// <summary>The sprite of a letter: its first place in the alphabet, or null when it has none.</summary>
    public static Sprite? Find(IReadOnlyList<char> letters, IReadOnlyList<Sprite> sprites, char letter)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            if (letters[i] == letter)
            {
                return i < sprites.Count ? sprites[i] : null;
            }
        }

        return null;
    }
}
