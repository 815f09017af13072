namespace Brix.Engine.Core;

/// <summary>Yield from a routine to resume at the end of this frame: after the late pass and layout, before drawing.</summary>
public sealed class WaitForFrameEnd
{
    public static readonly WaitForFrameEnd Instance = new();
}
