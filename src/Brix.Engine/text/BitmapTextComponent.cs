using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Text;

/// <summary>A text drawn from a sprite font: the alphabet, the colour and the text, drawn again only when the text changes.</summary>
public abstract class BitmapTextComponent : Component
{
    private string _text = "";

    public Rgba Color { get; set; } = Rgba.White;

    public List<char> Letters { get; set; } = [];

    public List<Sprite> Sprites { get; set; } = [];

#pragma warning disable SA1300, IDE1006 // lower-case as the text components of the game name it
    public string text
    {
        get => _text;
        set
        {
            if (value == _text)
            {
                return;
            }

            _text = value ?? "";
            Render();
        }
#pragma warning restore SA1300, IDE1006
    }

    /// <summary>Draws <see cref="text"/>.</summary>
    protected abstract void Render();

    /// <summary>The sprite of a character; null, with the error logged, when the alphabet has none for it.</summary>
    protected Sprite? SpriteOf(char letter)
    {
        var sprite = BitmapAlphabet.Find(Letters, Sprites, letter);
        if (sprite == null)
        {
            EngineLog.Error("BitmapText with incorrect settings " + Owner.Name);
        }

        return sprite;
    }
}
