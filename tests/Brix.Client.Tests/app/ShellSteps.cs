using System.Numerics;
using Brix.Client.App.Preloader;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Tests.App;

/// <summary>
/// Steps of the whole-game tests against a local backend on loopback: frames run with a short real-time pause each,
/// so the backend's replies arrive between them.
/// </summary>
internal static class ShellSteps
{
    private const int MaxFrames = 3000;

    /// <summary>Start-up to the city, picking the start profile when the player is new, until the preloader is gone.</summary>
    public static async Task StartToHomeAsync(ShellHarness shell)
    {
        await Until(shell, () => CityHome.Of(shell) is { IsFilled: true } || shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 });
        if (shell.Find<StartSelectorBehaviour>() is { Buttons.Count: > 0 } selector)
        {
            selector.Buttons[0].Press();
        }

        await Until(shell, () => CityHome.Of(shell) is { IsFilled: true } && !shell.App.HasContext<PreloaderContext>());
    }

    /// <summary>The first active behaviour of the type in the loaded scenes; a popup playing a fight hides its own object while staying open, so it is found with includeInactive.</summary>
    public static T? Active<T>(ShellHarness shell, bool includeInactive = false)
        where T : Behaviour =>
        shell.Host.Scenes.LoadedScenes.Append(shell.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<T>(includeInactive)).FirstOrDefault(c => c is { IsActive: true });

    /// <summary>A press and release at the object's centre, then one frame.</summary>
    public static void Click(ShellHarness shell, SceneObject target)
    {
        shell.Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2;
        shell.Host.Input.Click(new Vector2(centre.X, shell.Host.Screen.Height - centre.Y));
        shell.Host.Tick(1f / 30f);
    }

    public static async Task Until(ShellHarness shell, Func<bool> condition) => await Until(shell, () => condition() ? true : (bool?)null);

    /// <summary>Runs frames until the value is there (and not false); fails after 3000 frames.</summary>
    public static async Task<T> Until<T>(ShellHarness shell, Func<T?> found)
    {
        for (var frame = 0; frame < MaxFrames; frame++)
        {
            if (found() is { } value && !value.Equals(false))
            {
                return value;
            }

            shell.Host.Tick(1f / 30f);
            await Task.Delay(2);
        }

        throw new TimeoutException("not reached in " + MaxFrames + " frames");
    }
}
