using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// Base of the popup, panel and core-loop models: a screen opens by asking for its scene by name, and the
/// model is called back 0.1 s after that screen reported itself active. One pending request per scene name.
/// </summary>
public abstract class SceneModel : QuillModel<PresentationContext>
{
    public const string SceneApp = "AppScene";
    public const string SceneIntroFight = "IntroFight";
    public const string SceneMain = "MainScene";
    public const string ScenePopups = "Popups";

    /// <summary>Seconds from a screen's activation to its model's callback.</summary>
    public const float OpenDelay = 0.1f;

    private readonly Dictionary<string, OpeningRequest> _openingScenes = new(StringComparer.Ordinal);

    protected SceneModel(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    public delegate void OnSceneLoadedDelegate();

    public bool HasOpeningRequest(string sceneName) => _openingScenes.ContainsKey(sceneName);

    public override void Init()
    {
        base.Init();
        Context.ScreensLoader.ScreenActivatedEvent += OnScreenActivated;
    }

    public override void Dispose()
    {
        Context.ScreensLoader.ScreenActivatedEvent -= OnScreenActivated;
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Asks for the scene; the callback runs once its screen is ready. A second request of a pending name is dropped.</summary>
    public void OpenScene(string sceneName, OnSceneLoadedDelegate callback)
    {
        if (_openingScenes.ContainsKey(sceneName))
        {
            return;
        }

        _openingScenes[sceneName] = new OpeningRequest(callback, null);
        if (Context.ScenesLoader.IsSceneLoaded(sceneName))
        {
            OnScreenActivated(sceneName);
        }
        else
        {
            LoadScene(sceneName);
        }
    }

    /// <summary>Drops the scene's request; its callback never runs.</summary>
    public void CancelOpeningRequest(string sceneName)
    {
        if (_openingScenes.Remove(sceneName, out var request))
        {
            request.OpeningTween?.Kill(false);
        }
    }

    public void LoadScene(string sceneName) => Context.ScreensLoader.Load(sceneName, true);

    public virtual bool Unload(string sceneName) => Context.ScreensLoader.Unload(sceneName);

    private void OnScreenActivated(string sceneName)
    {
        if (!_openingScenes.TryGetValue(sceneName, out var request))
        {
            return;
        }

        request.OpeningTween?.Kill(false);
        var task = Context.DelayedCall.To(() => OnScreenDelayedActivate(sceneName), OpenDelay);
        _openingScenes[sceneName] = request with { OpeningTween = task };
    }

    private void OnScreenDelayedActivate(string sceneName)
    {
        if (_openingScenes.Remove(sceneName, out var request))
        {
            request.OnSceneLoadedDelegate();
        }
    }

    private sealed record OpeningRequest(OnSceneLoadedDelegate OnSceneLoadedDelegate, IDelayedTask? OpeningTween);
}
