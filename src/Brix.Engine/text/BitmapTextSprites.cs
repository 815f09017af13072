using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Engine.Text;

/// <summary>
/// Digits drawn from a sprite font in the world: one sprite renderer per character at a fixed advance, optionally
/// centred on the object's position. Renderers are kept and reused; a reused one keeps the place it was made at.
/// </summary>
public sealed class BitmapTextSprites : BitmapTextComponent
{
    [NotCopied] private float _width;
    [NotCopied] private List<SpriteRenderer> _images = [];

    /// <summary>Advance of every character, in local units.</summary>
    public float LetterWidth { get; set; }

    /// <summary>Sorting order of each new character renderer.</summary>
    public int SortingOrder { get; set; }

    public bool Center { get; set; }

    /// <summary>Width of the text shown (characters times <see cref="LetterWidth"/>).</summary>
    public float Width => _width;

    public IReadOnlyList<SpriteRenderer> Renderers => _images;

    protected override void Render()
    {
        _width = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var sprite = SpriteOf(text[i]);
            if (sprite == null)
            {
                return;
            }

            SpriteRenderer renderer;
            if (i < _images.Count)
            {
                renderer = _images[i];
                renderer.Owner.SetActive(true);
            }
            else
            {
                var o = new SceneObject(i.ToString(CultureInfo.InvariantCulture), Owner);
                o.Transform.LocalPosition = new Vector3(_width, 0, 0);
                o.Transform.LocalScale = Vector3.One;
                renderer = o.AddComponent<SpriteRenderer>();
                renderer.SortingOrder = SortingOrder;
                _images.Add(renderer);
            }

            renderer.Sprite = sprite;
            renderer.Colour = Color;
            _width += LetterWidth;
        }

        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(Center ? (LetterWidth - _width) / 2 : 0, p.Y, p.Z);
        for (var i = text.Length; i < _images.Count; i++)
        {
            _images[i].Owner.SetActive(false);
        }
    }
}
