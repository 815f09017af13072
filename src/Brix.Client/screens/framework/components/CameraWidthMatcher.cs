using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>On screens narrower than the target ratio, widens the camera so the full design width stays visible.</summary>
public sealed class CameraWidthMatcher : Component
{
    [NotCopied] private float _baseSize;
    [NotCopied] private bool _initialized;

    public int TargetWidthRatio { get; set; } = 16;

    public int TargetHeightRatio { get; set; } = 9;

    protected override void OnCreated() => MatchWidth();

    /// <summary>Runs once per component; later calls do nothing.</summary>
    public void MatchWidth()
    {
        var camera = Owner.GetComponent<Camera>();
        if (_initialized || camera == null || TargetHeightRatio == 0)
        {
            return;
        }

        _initialized = true;
        _baseSize = camera.OrthographicSize;
        var target = TargetWidthRatio / (float)TargetHeightRatio;
        var screen = Host.Screen.Aspect;
        if (screen < target)
        {
            camera.OrthographicSize = target / screen * _baseSize;
        }
    }
}
