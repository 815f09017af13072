namespace Brix.Client.Screens.Framework;

/// <summary>Where an element is registered: its scene and name, or the scene and name of its "scene:name" id.</summary>
public readonly record struct ElementAddress(string Scene, string Name)
{
    /// <summary>The id's parts when it is set and holds a ":", else the object's own scene and name.</summary>
    public static ElementAddress Of(string? tutorialId, string sceneName, string objectName)
    {
        if (!string.IsNullOrEmpty(tutorialId))
        {
            var colon = tutorialId.IndexOf(':', StringComparison.Ordinal);
            if (colon >= 0)
            {
                return new ElementAddress(tutorialId[..colon], tutorialId[(colon + 1)..]);
            }

            Log.Warning("TutorialID without ':' is no address: " + tutorialId);
        }

        return new ElementAddress(sceneName, objectName);
    }
}
