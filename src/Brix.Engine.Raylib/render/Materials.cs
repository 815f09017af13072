using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Render;

/// <summary>The shaders quads can be drawn with: 0 is raylib's default, <see cref="Greyscale"/> desaturates the tinted colour.</summary>
public sealed class Materials : IDisposable
{
    public const int Default = 0;
    public const int Greyscale = 1;

    private const string GreyscaleSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    private Shader? _greyscale;

    /// <summary>Switches to a material's shader. Needs the window's graphics context.</summary>
    public void Begin(int material)
    {
        if (material != Greyscale)
        {
            return;
        }

        _greyscale ??= RL.LoadShaderFromMemory(null, GreyscaleSource);
        RL.BeginShaderMode(_greyscale.Value);
    }

    public void End(int material)
    {
        if (material == Greyscale)
        {
            RL.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (_greyscale is { } s)
        {
            RL.UnloadShader(s);
        }

        _greyscale = null;
    }
}
