using Brix.Engine.Core;
using Brix.Engine.Hosting;

/// <summary>
/// The process-wide tween manager for components that live without a presentation context:
/// held by one object kept across scene loads and advanced once per frame by the frame time.
/// </summary>
public sealed class SimpleTweenStatic : Component
{
    public const string ObjectName = "SimpleTweenStatic";

    // One holder per engine thread (the game has one; tests run hosts on several threads).
    [ThreadStatic]
    private static SimpleTweenStatic? _instance;
    private SimpleTween _tween = new();

    public static SimpleTween GetTween()
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host is running.");
        if (_instance == null || _instance.IsDestroyed || _instance.Host != host)
        {
            var holder = new SceneObject(ObjectName, host.Scenes.PersistentScene);
            _instance = holder.AddComponent<SimpleTweenStatic>();
        }

        return _instance._tween;
    }

    protected override void OnUpdate()
    {
        if (_instance == this)
        {
            _tween.Update(Host.Time.DeltaTime);
        }
    }

    protected override void OnDestroyed()
    {
        _tween.Dispose();
        _tween = new SimpleTween();
    }
}
