using Brix.Engine.Ui;

/// <summary>Fades a UI image's colour; an image that no longer exists ends the tween quietly.</summary>
public sealed class SimpleTweenImageColorInstance : SimpleTweenColorInstance
{
    public SimpleTweenImageColorInstance()
        : base(TweenTargetTypeImageColor)
    {
    }

    protected override bool UpdateInternal()
    {
        if (Target is not Image image || image.IsDestroyed)
        {
            return false;
        }

        image.Colour = Current;
        return true;
    }
}
