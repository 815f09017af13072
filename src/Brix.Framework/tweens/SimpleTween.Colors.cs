/*
 * Starts colour fades for sprites and images on pooled tween instances. Each method gets an
 * instance of its kind through Start and then gives it the two colours; RegisterColorKinds, run by
 * the constructor, supplies the factories this depends on.
 */
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

public sealed partial class SimpleTween
{
    /// <summary>Fades the sprite's colour from its present one to <paramref name="colorTo"/>.</summary>
    public ISimpleTweenInstance TweenSpriteRendererColor(SpriteRenderer renderer, Rgba colorTo, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var instance = (SimpleTweenColorInstance)Start(SimpleTweenInstance.TweenTargetTypeSpriteRendererColor, renderer, duration, null);
        // Start only queues the instance for the next Update, so the colours are in place before
        // it advances. The starting colour is read now, not at the first step.
        instance.SetValues(renderer.Colour, colorTo);
        return instance;
    }

    /// <summary>Fades the image's colour from its present one to <paramref name="colorTo"/>.</summary>
    public ISimpleTweenInstance TweenImageColor(Image image, Rgba colorTo, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        var instance = (SimpleTweenColorInstance)Start(SimpleTweenInstance.TweenTargetTypeImageColor, image, duration, null);
        instance.SetValues(image.Colour, colorTo);
        return instance;
    }

    private void RegisterColorKinds()
    {
        // The casts above need each factory to make a SimpleTweenColorInstance.
        _pool.RegisterKind(SimpleTweenInstance.TweenTargetTypeSpriteRendererColor, static () => new SimpleTweenSpriteRendererColorInstance());
        _pool.RegisterKind(SimpleTweenInstance.TweenTargetTypeImageColor, static () => new SimpleTweenImageColorInstance());
    }
}
