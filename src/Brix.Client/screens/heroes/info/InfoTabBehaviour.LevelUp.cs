using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

public sealed partial class InfoTabBehaviour
{
    /// <summary>Pointer down on the level-up button: holding starts.</summary>
    public void OnLevelUpPressed()
    {
        _isLevelUpActivatedAtLeastOnce = false;
        _isLevelUpPressed = true;
        _levelUpPressedTime = FrameClock.Current.RealtimeSinceStartup;
    }

    /// <summary>Pointer up: holding stops; a press that never repeated is a tap and levels up once.</summary>
    public void OnLevelUpReleased()
    {
        if (!_isLevelUpPressed)
        {
            return;
        }

        StopHolding();
        if (!_isLevelUpActivatedAtLeastOnce)
        {
            LevelUp();
        }
    }

    /// <summary>The pointer left the button: holding stops without a level-up.</summary>
    public void OnLevelUpExit() => StopHolding();

    /// <summary>The button's click does nothing; the pointer handlers level up.</summary>
    public void OnLevelUpClicked()
    {
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (!_isLevelUpPressed || _parent is not { IsActive: true } || Game is not { } game)
        {
            return;
        }

        // Real time, so a slowed or paused game does not change the pace of a hold.
        var now = FrameClock.Current.RealtimeSinceStartup;
        if (now - _levelUpPressedTime >= game.DefinitionsModel.ConstantDefModel.Constants.levelup_delay)
        {
            _isLevelUpActivatedAtLeastOnce = true;
            _levelUpPressedTime = now;
            LevelUp();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<HeroModel.OnRecalculatedEvent>(OnRecalculated);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<HeroModel.OnRecalculatedEvent>(OnRecalculated);
    }

    /// <summary>One level-up when the hero can take it and the player can pay; otherwise the hold ends.</summary>
    private void LevelUp()
    {
        if (_heroData is { } hero && Game is { } game && game.HeroModel.CanlevelUp(hero.InstId)
            && game.PriceModel.CheckAmount(game.HeroModel.GetLevelUpPrice(hero.GetLevel())))
        {
            AddCommand(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId });
            return;
        }

        StopHolding();
    }

    private void StopHolding()
    {
        _isLevelUpPressed = false;
        LevelUpButton?.Owner.GetComponent<Brix.Engine.Animation.Animator>()?.SetTrigger("up");
    }

    private void OnRecalculated(HeroModel.OnRecalculatedEvent e)
    {
        if (_parent is { IsActive: true } && _heroData != null && e.HeroData.InstId == _heroData.InstId)
        {
            Draw(e.HeroData, _readOnly);
        }
    }
}
