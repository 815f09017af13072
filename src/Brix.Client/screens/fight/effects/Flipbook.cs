using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>Plays an effect's frames on a sprite renderer or an image, looping or once and then holding empty.</summary>
public sealed class Flipbook : Component
{
    private float _time;

    public Sprite[] Frames { get; set; } = [];

    public float Fps { get; set; } = 12;

    public bool Loop { get; set; } = true;

    /// <summary>Seconds of rest after a one-shot before it plays again (gallery pages replay their effects).</summary>
    public float Replay { get; set; } = 0.6f;

    public float Offset { get; set; }

    protected override void OnUpdate()
    {
        if (Frames.Length == 0)
        {
            return;
        }

        _time += Host.Time.DeltaTime;
        var t = _time + Offset;
        var length = Frames.Length / Fps;
        int index;
        if (Loop)
        {
            index = (int)(t * Fps) % Frames.Length;
        }
        else
        {
            var cycle = t % (length + Replay);
            index = cycle < length ? Math.Min(Frames.Length - 1, (int)(cycle * Fps)) : -1;
        }
        var sprite = index >= 0 ? Frames[index] : null;
        if (Owner.Components.OfType<SpriteRenderer>().FirstOrDefault() is { } renderer)
        {
            renderer.Sprite = sprite;
        }
        else if (Owner.Components.OfType<Image>().FirstOrDefault() is { } image)
        {
            image.Sprite = sprite;
            image.Colour = image.Colour with { A = sprite == null ? 0 : 1 };
        }
    }
}
