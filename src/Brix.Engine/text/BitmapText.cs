using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Ui;

namespace Brix.Engine.Text;

/// <summary>
/// Digits drawn from a sprite font on a UI canvas: one image per character, laid out by the horizontal layout group
/// on this object. Character objects are kept and reused; new ones are added only for a longer text than before.
/// </summary>
public sealed class BitmapText : BitmapTextComponent
{
    [NotCopied] private List<Image> _images = [];
    [NotCopied] private HorizontalLayoutGroup? _layoutGroup;

    public HorizontalLayoutGroup? LayoutGroup => _layoutGroup;

    /// <summary>Whether the character images take taps (a number drawn over a scene usually lets them through).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Characters ever shown, in order (inactive ones wait for a longer text).</summary>
    public IReadOnlyList<Image> Images => _images;

    protected internal override void OnCreated() => _layoutGroup = Owner.GetComponent<HorizontalLayoutGroup>();

    protected override void Render()
    {
        for (var i = 0; i < text.Length; i++)
        {
            var sprite = SpriteOf(text[i]);
            if (sprite == null)
            {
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
            image.RaycastTarget = RaycastTarget;
            image.Sprite = sprite;
            image.Colour = Color;
            _images.Add(image);
        }

        for (var i = text.Length; i < _images.Count; i++)
        {
            _images[i].Owner.SetActive(false);
        }
    }
}
