namespace Brix.Client.Screens.FightView;

/// <summary>Seconds left before an effect may be shown again on the same fighter; recycled.</summary>
public sealed class EffectDelay
{
    public float Value { get; set; }
}
