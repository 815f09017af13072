using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Kills the tweens of its object's transform, without completing them, when the object goes away.</summary>
public sealed class KillTweensOnDestroy : Component
{
    protected override void OnDestroyed() => Host.Tweens.KillTarget(Transform);
}
