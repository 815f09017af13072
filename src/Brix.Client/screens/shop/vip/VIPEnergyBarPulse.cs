using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>Beats the hero picture of a full energy bar while enabled; disabled, the picture rests at its size.</summary>
public sealed class VIPEnergyBarPulse : Component
{
    [NotCopied] private float _time;

    protected override void OnUpdate()
    {
        _time += Host.Time.DeltaTime;
        var scale = 1 + (0.08f * MathF.Sin(_time * 6));
        Owner.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnDisabled()
    {
        _time = 0;
        Owner.Transform.LocalScale = Vector3.One;
    }
}
