using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// The shaders quads can be drawn with: 0 is raylib's default, <see cref="Greyscale"/> desaturates the tinted colour,
/// <see cref="CutOut"/> paints the tint where the texture is clear and nothing where it is opaque.
/// </summary>
public sealed class Materials : IDisposable
{
    public const int Default = 0;
    public const int Greyscale = 1;
    public const int CutOut = 2;

    private const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    private const string GreyscaleSource = Header + """
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(g, g, g, c.a);
        }
        """;

    private const string CutOutSource = Header + """
        void main()
        {
            vec4 c = colDiffuse * fragColor;
            finalColor = vec4(c.rgb, c.a * (1.0 - texture(texture0, fragTexCoord).a));
        }
        """;

    private readonly Shader?[] _shaders = new Shader?[3];

    /// <summary>The backend's material for an engine material kind.</summary>
    public static int Of(Rendering.MaterialKind? kind) => kind switch
    {
        Rendering.MaterialKind.Greyscale => Greyscale,
        Rendering.MaterialKind.CutOut => CutOut,
        _ => Default,
    };

    /// <summary>Switches to a material's shader. Needs the window's graphics context.</summary>
    public void Begin(int material)
    {
        if (material == Default)
        {
            return;
        }

        _shaders[material] ??= RL.LoadShaderFromMemory(null, material == Greyscale ? GreyscaleSource : CutOutSource);
        RL.BeginShaderMode(_shaders[material]!.Value);
    }

    public void End(int material)
    {
        if (material != Default)
        {
            RL.EndShaderMode();
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _shaders.Length; i++)
        {
            if (_shaders[i] is { } s)
            {
                RL.UnloadShader(s);
            }

            _shaders[i] = null;
        }
    }
}
