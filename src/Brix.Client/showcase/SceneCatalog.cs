using Brix.Engine.Core;
using Brix.Engine.Raylib.Graphics;

namespace Brix.Client.Showcase;

/// <summary>The scenes the client can open by name (--scene) until the application shell takes over.</summary>
public static class SceneCatalog
{
    public static readonly string[] Names = [ShowcaseScene.Name, TestCardScene.Name, BenchmarkScene.Name];

    public static void Register(EngineHost host, UiSkin skin)
    {
        host.Scenes.Register(ShowcaseScene.Name, scene => ShowcaseScene.Build(scene, skin));
        host.Scenes.Register(TestCardScene.Name, scene => TestCardScene.Build(scene, skin));
        host.Scenes.Register(BenchmarkScene.Name, scene => BenchmarkScene.Build(scene, skin));
    }
}
