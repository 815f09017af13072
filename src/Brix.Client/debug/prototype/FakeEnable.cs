/*
 * Changes the active flag of a list of scene objects some time after a control is called. The
 * controls only hand a callback to one DelayedCall, which OnStart creates, OnUpdate advances by
 * the frame's delta time and OnDestroyed disposes. The callbacks end in Set, which skips null and
 * destroyed entries.
 */
using Brix.Engine.Core;

namespace Brix.Client.Debug.Prototype;

/// <summary>A prototype control that shows, hides or flips objects after its delay (scaled game time).</summary>
public sealed class FakeEnable : Component
{
    private DelayedCall? _delayedCall;

    public float Delay { get; set; }

    public bool EnableOnStart { get; set; }

    public bool DisableOnStart { get; set; }

    public List<SceneObject?> Objects { get; set; } = [];

#pragma warning disable IDE1006 // the names prototype scenes bind their controls to
    /// <summary>
    /// Does nothing before OnStart has created the DelayedCall; such a request is dropped, not
    /// kept.
    /// </summary>
    public void __Enable() => _delayedCall?.To(DelayedEnable, Delay);

    public void __Disable() => _delayedCall?.To(DelayedDisable, Delay);

    public void __Toggle() => _delayedCall?.To(DelayedToggle, Delay);
#pragma warning restore IDE1006

    protected override void OnStart()
    {
        _delayedCall = new DelayedCall();
        // EnableOnStart wins when both flags are set, and the change still waits for Delay.
        if (EnableOnStart)
        {
            __Enable();
        }
        else if (DisableOnStart)
        {
            __Disable();
        }
    }

    protected override void OnUpdate() => _delayedCall?.Update(Host.Time.DeltaTime);

    protected override void OnDestroyed() => _delayedCall?.Dispose();

    private void DelayedEnable() => Set(_ => true);

    private void DelayedDisable() => Set(_ => false);

    /// <summary>
    /// Reads each flag when the delay ends, so a list of on, off becomes off, on.
    /// </summary>
    private void DelayedToggle() => Set(o => !o.ActiveSelf);

    private void Set(Func<SceneObject, bool> state)
    {
        foreach (var o in Objects)
        {
            if (o is { IsDestroyed: false })
            {
                o.SetActive(state(o));
            }
        }
    }
}
