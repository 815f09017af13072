using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// Digits drawn from a sprite font on a UI canvas: one image per character, laid out by the horizontal layout group
/// on this object. Character objects are kept and reused; new ones are added only for a longer text than before.
/// </summary>
public sealed class BitmapText : Component
{
    private string _text = "";
    [NotCopied] private List<Image> _images = [];
    [NotCopied] private HorizontalLayoutGroup? _layoutGroup;

    public Rgba Color { get; set; } = Rgba.White;

    public List<char> Letters { get; set; } = [];

    public List<Sprite> Sprites { get; set; } = [];

    public HorizontalLayoutGroup? LayoutGroup => _layoutGroup;

    /// <summary>Characters ever shown, in order (inactive ones wait for a longer text).</summary>
    public IReadOnlyList<Image> Images => _images;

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

    protected override void OnCreated() => _layoutGroup = Owner.GetComponent<HorizontalLayoutGroup>();

    private void Render()
    {
        for (var i = 0; i < _text.Length; i++)
        {
            var sprite = BitmapAlphabet.Find(Letters, Sprites, _text[i]);
            if (sprite == null)
            {
                Log.Error("BitmapText with incorrect settings " + Owner.Name);
                return;
            }

            if (i < _images.Count)
            {
                _images[i].Sprite = sprite;
                _images[i].Colour = Color;
                _images[i].Owner.SetActive(true);
                continue;
            }

            var o = new SceneObject(i.ToString(CultureInfo.InvariantCulture), Owner, rect: true);
            o.Transform.LocalPosition = Vector3.Zero;
            o.Transform.LocalScale = Vector3.One;
            o.SetLayerRecursively(Owner.Layer);
            var image = o.AddComponent<Image>();
            image.PreserveAspect = true;
            image.Sprite = sprite;
            image.Colour = Color;
            _images.Add(image);
        }

        for (var i = _text.Length; i < _images.Count; i++)
        {
            _images[i].Owner.SetActive(false);
        }
    }
}
