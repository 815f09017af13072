using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Shrinks its rect on screens at least as wide as the rect's own aspect.</summary>
public sealed class ContainerAspectMatcher : Component
{
    protected override void OnCreated() => Match();

    public void Match()
    {
        if (Rect is not { } rect || rect.SizeDelta.Y == 0)
        {
            return;
        }

        var container = rect.SizeDelta.X / rect.SizeDelta.Y;
        var screen = Host.Screen.Aspect;
        if (screen >= container)
        {
            var scale = container / screen;
            rect.LocalScale = new Vector3(scale, scale, 0);
        }
    }
}
