using Brix.Client.App;
using Brix.Client.Debug.ClickBot;
using Brix.Engine.Core;

namespace Brix.Client.Debug;

/// <summary>Puts the developer tools that a preset switches on under the application's root.</summary>
public static class DebugTools
{
    public static void Install(SceneObject root, GameSettings settings)
    {
        if (settings.ClickTestBot)
        {
            root.AddComponent<TestBotBehaviour>();
        }
    }
}
