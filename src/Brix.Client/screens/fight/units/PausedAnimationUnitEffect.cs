namespace Brix.Client.Screens.FightView;

/// <summary>Stun and freeze: the rig's own animation stands still while the effect lasts.</summary>
public abstract class PausedAnimationUnitEffect : IUnitEffect
{
    private UnitView? _unitView;

    public void AddToUnit(UnitView view)
    {
        _unitView = view;
        view.UnitAnimator?.Pause();
    }

    public void RemoveFromUnit()
    {
        if (_unitView?.UnitAnimator is { } animator)
        {
            animator.Resume();
            _unitView = null;
        }
    }
}
