using Brix.Core.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The fight clock: 01:30 while the units take their places, then the running fight's time left.</summary>
public sealed class TimeLeftComponent : FightComponentBehaviour
{
    private bool _isTicking;

    public Label? TimeLeftText { get; set; }

    public void ShowDefaultValue() => SetText(90);

    protected override void RegisterEvents()
    {
        Events.Register<FightStartedEvent>(OnFightStarted);
        Events.Register<FightEndedEvent>(OnFightEnded);
        Events.Register<UnitReachedStartPositionEvent>(OnUnitReached);
    }

    protected override void UnregisterEvents()
    {
        Events.Unregister<FightStartedEvent>(OnFightStarted);
        Events.Unregister<FightEndedEvent>(OnFightEnded);
        Events.Unregister<UnitReachedStartPositionEvent>(OnUnitReached);
    }

    protected override void OnUpdate()
    {
        if (!_isTicking || !FightBaseBehaviour.IsViewActive || FightBaseBehaviour.FightComponent is not { } driver)
        {
            return;
        }

        var t = (int)driver.GetTimeLeft();
        if (t >= 0)
        {
            SetText(t / 1000);
        }
    }

    private void SetText(int seconds)
    {
        if (TimeLeftText != null)
        {
            TimeLeftText.Text = TimeUtils.FormatRemainingTimeFight(seconds, true);
        }
    }

    private void OnFightStarted(FightStartedEvent evt) => _isTicking |= IsOwn(evt);

    private void OnFightEnded(FightEndedEvent evt) => _isTicking &= !IsOwn(evt);

    private void OnUnitReached(UnitReachedStartPositionEvent evt)
    {
        if (IsOwn(evt))
        {
            ShowDefaultValue();
        }
    }
}
