using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework;

/// <summary>A paid currency's coin: after a short random delay it flies to a point in half a second, then reports it landed.</summary>
public sealed class PriceCurrencyBehaviour : Behaviour
{
    public const float MaxDelaySeconds = 0.2f;
    public const float FlySeconds = 0.5f;

    public Image? Icon { get; set; }

    public SceneObject? TrailEffect { get; set; }

    /// <summary>Raised once per flight when the coin landed.</summary>
    public event Action<PriceCurrencyBehaviour>? SignalOnFinished;

    public void SetSprite(Brix.Engine.Rendering.Sprite? sprite)
    {
        if (Icon != null)
        {
            Icon.Sprite = sprite;
            Icon.Colour = Icon.Colour.WithAlpha(sprite == null ? 0f : 1f);
        }
    }

    public void FlyToPosition(Vector3 target)
    {
        TrailEffect?.SetActive(true);
        var delay = EngineRandom.Range(0f, MaxDelaySeconds);
        Transform.MoveLocalY(target.Y, FlySeconds).SetDelay(delay).SetEase(Ease.InCirc).SetTarget(this);
        Transform.MoveLocalX(target.X, FlySeconds).SetDelay(delay).SetTarget(this).OnComplete(OnFinished);
    }

    public void OnFinished()
    {
        TrailEffect?.SetActive(false);
        var finished = SignalOnFinished;
        SignalOnFinished = null;
        finished?.Invoke(this);
    }

    protected override void Init()
    {
        base.Init();
        TrailEffect?.SetActive(false);
    }
}
