namespace Brix.Engine.Text;

/// <summary>Where lines sit in a label's rect: vertical (upper, middle, lower) by horizontal (left, centre, right).</summary>
public enum TextAlignment
{
    UpperLeft, UpperCentre, UpperRight,
    MiddleLeft, MiddleCentre, MiddleRight,
    LowerLeft, LowerCentre, LowerRight,
}
