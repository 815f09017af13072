/*
 * Writes the inherited Current colour to a SpriteRenderer on each advance; a missing or destroyed
 * renderer yields false, so the tween ends without its completion callback.
 */
using Brix.Engine.Rendering;

/// <summary>Fades a world sprite's colour.</summary>
public sealed class SimpleTweenSpriteRendererColorInstance : SimpleTweenColorInstance
{
    public SimpleTweenSpriteRendererColorInstance()
        : base(TweenTargetTypeSpriteRendererColor)
    {
    }

    protected override bool UpdateInternal()
    {
        if (Target is not SpriteRenderer renderer || renderer.IsDestroyed)
        {
            return false;
        }

        renderer.Colour = Current;
        return true;
    }
}
