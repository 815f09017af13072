/*
 * Keeps the names of active screens, driven by two aggregator events, and passes scene loads and
 * unloads on to the context's ScenesLoader. An activation is listed first and then re-raised as a
 * plain C# event, which SceneModel uses to start its delayed callback. Unloading does not touch
 * the list; a name leaves it only through the deactivation event.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>The screens whose component reported itself active, and the loading entry point of the screen models.</summary>
public sealed class ScreensLoader : QuillModel<PresentationContext>
{
    private readonly List<string> _activatedScreens = new();

    public ScreensLoader(PresentationContext context)
        : base(context)
    {
        context.EventAggregator.Register<Framework.ScreenActivatedEvent>(OnScreenActivated, HandlerPriority.Normal);
        context.EventAggregator.Register<ScreenUnActivatedEvent>(OnScreenUnActivated, HandlerPriority.Normal);
    }

    public event Action<string>? ScreenActivatedEvent;

    public void Load(string sceneName, bool allowSceneActivation)
    {
        if (!Context.ScenesLoader.IsSceneLoaded(sceneName))
        {
            // The caller's flag is not passed on; ScenesLoader.Load ignores it anyway.
            Context.ScenesLoader.Load(sceneName, false);
        }
    }

    public bool Unload(string sceneName) => Context.ScenesLoader.Unload(sceneName);

    public void UnloadAsync(string sceneName) => Context.ScenesLoader.UnloadAsync(sceneName);

    public bool IsSceneActivated(string sceneName) => _activatedScreens.Contains(sceneName);

    private void OnScreenActivated(Framework.ScreenActivatedEvent e)
    {
        if (!_activatedScreens.Contains(e.ScreenName))
        {
            _activatedScreens.Add(e.ScreenName);
        }

        // Raised even for a name already listed, so a repeated activation restarts SceneModel's
        // pending delay.
        ScreenActivatedEvent?.Invoke(e.ScreenName);
    }

    private void OnScreenUnActivated(ScreenUnActivatedEvent e) => _activatedScreens.Remove(e.ScreenName);
}
