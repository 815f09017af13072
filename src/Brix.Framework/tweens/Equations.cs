/// <summary>Exponential easing of the preloader's progress animation.</summary>
public static class Equations
{
    /// <summary>
    /// At time 0 the power term is still 2^-10, about 0.001 of the change, so the start is returned
    /// exactly.
    /// </summary>
    public static double ExpoEaseIn(float elapsedTime, float startValue, float changeValue, float duration) =>
        elapsedTime == 0 ? startValue : (changeValue * Math.Pow(2, 10 * ((elapsedTime / (double)duration) - 1))) + startValue;

    /// <summary>
    /// The curve ends at 1023/1024 of the change, so the exact end needs its own case.
    /// </summary>
    public static double ExpoEaseOut(float elapsedTime, float startValue, float changeValue, float duration) =>
        elapsedTime == duration
            ? startValue + (double)changeValue
            : (changeValue * (1 - Math.Pow(2, -10 * elapsedTime / (double)duration))) + startValue;
}
