using Brix.Engine.Mathematics;

/// <summary>Base of the colour kinds: the target's colour follows the progress from one colour to another, clamped to [0, 1].</summary>
public abstract class SimpleTweenColorInstance : SimpleTweenInstance
{
    protected Rgba _colorFrom;
    protected Rgba _colorTo;

    protected SimpleTweenColorInstance(string kind)
    {
        TweenTargetType = kind;
    }

    public void SetValues(Rgba from, Rgba to)
    {
        _colorFrom = from;
        _colorTo = to;
    }

    // At or past the end the target gets exactly the end colour, not a rounded interpolation.
    protected Rgba Current => _progress >= 1f ? _colorTo : Rgba.Lerp(_colorFrom, _colorTo, Math.Max(_progress, 0f));

    protected override void ClearFields()
    {
        base.ClearFields();
        _colorFrom = default;
        _colorTo = default;
    }
}
