using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The fight clock: 01:30 while the units take their places, then the running fight's time left.</summary>
public sealed class TimeLeftComponent : FightComponentBehaviour
{
    /// <summary>Milliseconds left from which the clock's stress sound plays.</summary>
    public const int StressMilliseconds = 10000;

    private bool _isTicking;
    private bool _wasCountdownSound;

    public Label? TimeLeftText { get; set; }

    /// <summary>The clock's explanation, shown and hidden by a tap on the clock.</summary>
    public TooltipBubble? TooltipBubble { get; set; }

    public void OnClick() => TooltipBubble?.Toggle();

    public void ShowDefaultValue() => SetText(90);

    protected override void RegisterEvents()
    {
        Follow<FightStartedEvent>(OnFightStarted);
        Follow<FightEndedEvent>(OnFightEnded);
        Follow<UnitReachedStartPositionEvent>(OnUnitReached);
    }

    protected override void OnUpdate()
    {
        if (!_isTicking || !FightBaseBehaviour.IsViewActive || FightBaseBehaviour.FightComponent is not { } driver)
        {
            return;
        }

        var t = (int)driver.GetTimeLeft();
        if (t < 0)
        {
            return;
        }

        SetText(t / 1000);
        if (t <= StressMilliseconds && !_wasCountdownSound)
        {
            // Started that far into the clip, the stress sound ends with the clock.
            _wasCountdownSound = true;
            Raise(new MusicManager.RequestSoundTypeEvent { SoundType = SoundType.FightTimeStress, FightLoop = FightLoop, Stoppable = true, Time = StressOffset(t) });
        }
    }

    /// <summary>Seconds into the stress sound for <paramref name="timeLeft"/> milliseconds left.</summary>
    public static float StressOffset(int timeLeft) => (StressMilliseconds / 1000f) - (timeLeft / 1000f);

    private void SetText(int seconds)
    {
        if (TimeLeftText != null)
        {
            TimeLeftText.Text = TimeUtils.FormatRemainingTimeFight(seconds, true);
        }
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (IsOwn(evt))
        {
            _isTicking = true;
            _wasCountdownSound = false;
            Raise(new MusicManager.RequestSoundStopEvent { SoundType = SoundType.FightTimeStress });
        }
    }

    private void OnFightEnded(FightEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            _isTicking = false;
            Raise(new MusicManager.RequestSoundStopEvent { SoundType = SoundType.FightTimeStress });
        }
    }

    private void OnUnitReached(UnitReachedStartPositionEvent evt)
    {
        if (IsOwn(evt))
        {
            ShowDefaultValue();
        }
    }
}
