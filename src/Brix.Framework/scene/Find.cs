
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Core.Framework;
/// <summary>Locates the targets of the tutorial and the screen framework by scene and name.</summary>
public static class Find
{
    public const string PopupsScene = "Popups";

    /// <summary>
    /// Registries searched before the scene itself (the screen framework's buttons and visual
    /// elements, which live above this layer), in order of registration.
    /// </summary>
    public static readonly List<Func<string, string, SceneObject?>> ElementLookups = new();

    /// <summary>The registered element, else the scene object; once more in "Popups" when the scene is another one.</summary>
    public static SceneObject? FindAnything(string scene, string name, EngineHost? host = null)
    {
        var found = FindIn(scene, name, host);
        if (found != null || scene == PopupsScene)
        {
            return found;
        }

        return FindIn(PopupsScene, name, host);
    }

    /// <summary>The first object below the root objects of the loaded scene (roots themselves not matched).</summary>
    public static SceneObject? FindSceneObject(string sceneName, string name, EngineHost? host = null)
    {
        var scene = (host ?? EngineHost.Current)?.Scenes.GetScene(sceneName);
        if (scene == null)
        {
            return null;
        }

        foreach (var root in scene.RootObjects)
        {
            var found = root.FindInChildren(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindIn(string scene, string name, EngineHost? host)
    {
        foreach (var lookup in ElementLookups)
        {
            var element = lookup(scene, name);
            if (element != null)
            {
                return element;
            }
        }

        return FindSceneObject(scene, name, host);
    }
}
