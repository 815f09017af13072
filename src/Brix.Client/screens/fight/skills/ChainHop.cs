using Brix.Engine.Tweens;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// The one chain effect of a frame: shown on the first unit a chain jumps on, held until the next frame and
/// moved to each jumped unit in jump order.
/// </summary>
public sealed class ChainHop
{
    /// <summary>Seconds of each hop, and of the delay per jump count.</summary>
    public const float ChainFlyDuration = 0.05f;

    private int _heldFrame = -1;

    public FightEffect? FightEffect { get; private set; }

    /// <summary>Whether an effect is held in <paramref name="frame"/>; a hold from an earlier frame is let go.</summary>
    public bool IsHeld(int frame)
    {
        if (FightEffect != null && frame != _heldFrame)
        {
            LetFightEffectGo();
        }

        return FightEffect != null;
    }

    public void Hold(FightEffect effect, int frame)
    {
        FightEffect = effect;
        _heldFrame = frame;
    }

    public void LetFightEffectGo()
    {
        FightEffect = null;
        _heldFrame = -1;
    }

    /// <summary>Moves the held effect to the jumped unit's hit point after jumpCount hops.</summary>
    public void MoveTo(FightBaseBehaviour fight, Unit unit, int jumpCount)
    {
        if (FightEffect != null && fight.GetUnitView(unit)?.UnitAnimator is { } rig)
        {
            FightEffect.Transform.MoveTo(rig.GetHitPosition(), ChainFlyDuration).SetDelay(jumpCount * ChainFlyDuration);
        }
    }
}
