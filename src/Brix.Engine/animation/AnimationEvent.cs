namespace Brix.Engine.Animation;

/// <summary>A named call at a time of a clip, with a text argument (e.g. "CameraShake" with "0.3,0.5,10").</summary>
public sealed record AnimationEvent(float Time, string Name, string Argument = "");
