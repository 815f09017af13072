using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that loads one of two scenes, by whether an object is itself active.</summary>
public sealed class FakeSceneManagerSwitch : Component
{
    public string SceneNameIfActive { get; set; } = "";

    public string SceneNameIfNotActive { get; set; } = "";

    public LoadMode LoadSceneMode { get; set; } = LoadMode.Additive;

    public SceneObject? ObjectToCheck { get; set; }

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    public void __Load() => Host.Scenes.Load(ObjectToCheck is { ActiveSelf: true } ? SceneNameIfActive : SceneNameIfNotActive, LoadSceneMode);
#pragma warning restore IDE1006
}
