namespace Brix.Engine.Raylib.Render;

/// <summary>The draw state a quad needs: its texture, its shader (0 = default) and its scissor rectangle (0 = none). Changing any of them costs a draw call.</summary>
public readonly record struct DrawKey(uint Texture, int Material, int Clip);
