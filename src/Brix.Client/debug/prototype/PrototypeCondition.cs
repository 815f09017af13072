using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>The check of the prototype components: without it they always act; with it only while the object's own flag is the one asked for.</summary>
public static class PrototypeCondition
{
    public static bool Holds(bool useIf, SceneObject? objectToCheck, bool stateOfObject) =>
        !useIf || (objectToCheck != null && objectToCheck.ActiveSelf == stateOfObject);
}
