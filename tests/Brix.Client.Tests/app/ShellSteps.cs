using System.Numerics;
using Brix.Client.App.Preloader;
using Brix.Client.App.Screens;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Tests.App;

/// <summary>
/// Steps of the whole-game tests against a local backend on loopback: frames run with a short real-time pause each,
/// so the backend's replies arrive between them, and the clock stands still while a request is out.
/// </summary>
internal static class ShellSteps
{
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

    /// <summary>Steps until the condition holds; a failure says what the test saw.</summary>
    public static async Task Until(ShellHarness shell, Func<bool> condition, Func<string> seen)
    {
        try
        {
            await Until(shell, condition);
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException(e.Message + ": " + seen(), e);
        }
    }

    /// <summary>Steps until the value is there (and not false); only a value that never comes reaches the real-time patience.</summary>
    public static Task<T> Until<T>(ShellHarness shell, Func<T?> found)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var steps = 0;
        while (waited.Elapsed < ShellHarness.Patience)
        {
            if (found() is { } value && !value.Equals(false))
            {
                return Task.FromResult(value);
            }

            shell.Step();
            steps++;
        }

        throw new TimeoutException("not reached in " + steps + " steps, " + shell.Host.Time.RealTime.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " s of game time; " + shell.DescribeBackend());
    }

    /// <summary>A press and release at the object's centre once nothing (the fading preloader) covers it there.</summary>
    public static async Task ClickUncovered(ShellHarness shell, SceneObject target)
    {
        var at = Vector2.Zero;
        await Until(shell, () =>
        {
            shell.Host.Refresh();
            var corners = target.Rect!.GetWorldCorners();
            var centre = (corners[0] + corners[2]) / 2;
            at = new Vector2(centre.X, shell.Host.Screen.Height - centre.Y);
            return Under(shell.Host.Input.HitTest(at).Hit, target);
        });
        shell.Host.Input.Click(at);
        shell.Host.Tick(1f / 30f);
    }

    private static bool Under(SceneObject? hit, SceneObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        return false;
    }
}
