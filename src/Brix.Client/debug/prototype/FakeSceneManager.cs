/*
 * Loads or unloads one named scene a set time after a control is called. The controls queue a
 * callback on a DelayedCall that OnStart creates, OnUpdate advances by the frame's delta time and
 * OnDestroyed disposes. The callback then asks PrototypeCondition and calls the host's scene list.
 */
using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that loads or unloads a scene after its delay, when its check holds at that moment.</summary>
public sealed class FakeSceneManager : Component
{
    private DelayedCall? _delayedCall;

    public string SceneName { get; set; } = "";

    public LoadMode LoadSceneMode { get; set; } = LoadMode.Additive;

    public float Delay { get; set; }

    public bool UseIf { get; set; }

    public SceneObject? ObjectToCheck { get; set; }

    public bool StateOfObject { get; set; }

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    /// <summary>
    /// Has no effect before OnStart, while the DelayedCall is still null.
    /// </summary>
    public void __Load() => _delayedCall?.To(DelayedLoad, Delay);

    public void __Unload() => _delayedCall?.To(DelayedUnload, Delay);
#pragma warning restore IDE1006

    protected override void OnStart() => _delayedCall = new DelayedCall();

    protected override void OnUpdate() => _delayedCall?.Update(Host.Time.DeltaTime);

    protected override void OnDestroyed() => _delayedCall?.Dispose();

    private void DelayedLoad()
    {
        // Tested after the delay, not at the click: if ObjectToCheck changes while the call waits,
        // its newer state decides.
        if (PrototypeCondition.Holds(UseIf, ObjectToCheck, StateOfObject))
        {
            Host.Scenes.Load(SceneName, LoadSceneMode);
        }
    }

    private void DelayedUnload()
    {
        if (PrototypeCondition.Holds(UseIf, ObjectToCheck, StateOfObject))
        {
            Host.Scenes.UnloadInBackground(SceneName);
        }
    }
}
