/*
 * Checks text drawn from per-character sprites, in a layout-group form and in a form that places
 * sprite renderers itself. Both get an alphabet in Letters and a matching sprite list, then
 * rebuild their characters when text is assigned, so those settings come first. A host is created
 * before the scene objects, although it is not passed to them.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Rendering;
using Brix.Engine.Text;

namespace Brix.Engine.Tests.Text;

public sealed class BitmapTextTests
{
    private static readonly List<char> Digits = [.. "0123456789"];

    /// <summary>
    /// Sprites come out in the order of Digits, each named after its digit and cut from a 100x10
    /// strip: '7' gives the rectangle starting at x = 70.
    /// </summary>
    private static List<Sprite> Sprites() =>
        [.. Digits.Select(d => new Sprite(d.ToString(), new Texture("digits", 100, 10), new Brix.Engine.Mathematics.RectF((d - '0') * 10, 0, 10, 10)))];

    [Fact]
    public void A_shorter_text_hides_the_spare_characters_and_a_longer_one_reuses_them()
    {
        _ = new EngineHost();
        var o = new SceneObject("Level", rect: true) { Layer = 4 };
        o.AddComponent<HorizontalLayoutGroup>();
        var text = o.AddComponent<BitmapText>();
        text.Letters = Digits;
        text.Sprites = Sprites();
        Assert.NotNull(text.LayoutGroup);
        text.text = "12";
        var second = text.Images[1];
        // One character needs one image, so the second is switched off but stays in the list,
        // ready for the next longer text.
        text.text = "7";
        Assert.Equal(2, text.Images.Count);
        Assert.False(second.Owner.ActiveSelf);
        Assert.Equal("7", text.Images[0].Sprite!.Name);
        text.text = "45";
        Assert.Same(second, text.Images[1]);
        Assert.True(second.Owner.ActiveSelf);
        Assert.Equal("5", second.Sprite!.Name);
        Assert.Equal(("0", "1", 4), (text.Images[0].Owner.Name, second.Owner.Name, second.Owner.Layer));
        Assert.True(second.PreserveAspect);
    }

    [Theory]
    [InlineData("123", true, -10, 30)]
    [InlineData("123", false, 0, 30)]
    [InlineData("", true, 5, 0)]
    public void Sprite_text_advances_per_character_and_centres_on_its_position(string value, bool centre, float x, float width)
    {
        _ = new EngineHost();
        var o = new SceneObject("Stacks");
        o.Transform.LocalPosition = new Vector3(99, 7, 1);
        var text = o.AddComponent<BitmapTextSprites>();
        text.Letters = Digits;
        text.Sprites = Sprites();
        text.LetterWidth = 10;
        text.Center = centre;
        text.SortingOrder = 12;
        // A first text leaves an existing character and position behind, so the next assignment
        // must replace the old placement instead of adding to it.
        text.text = "9";
        text.text = value;
        // Centring shifts the object by (1 - length) * LetterWidth / 2: three characters give -10
        // and an empty text gives 5. X is overwritten, so the initial 99 is gone, while Y and Z
        // survive.
        Assert.Equal(new Vector3(x, 7, 1), o.Transform.LocalPosition);
        Assert.Equal(width, text.Width);
        for (var i = 0; i < value.Length; i++)
        {
            Assert.Equal(i * 10, text.Renderers[i].Transform.LocalPosition.X);
            Assert.Equal(12, text.Renderers[i].SortingOrder);
        }
    }

    [Fact]
    public void A_character_outside_the_alphabet_stops_with_an_error()
    {
        _ = new EngineHost();
        var o = new SceneObject("BuffCount", rect: true);
        var text = o.AddComponent<BitmapText>();
        text.Letters = Digits;
        text.Sprites = Sprites();
        using var log = new LogCapture("BitmapText with incorrect settings");
        // '1' is found, 'x' is not, and '2' is not reached, which leaves one image and one log
        // entry ending in the object's name.
        text.text = "1x2";
        Assert.Equal("BitmapText with incorrect settings BuffCount", Assert.Single(log.Entries).Message);
        Assert.Single(text.Images); // the characters before it were drawn
    }
}
