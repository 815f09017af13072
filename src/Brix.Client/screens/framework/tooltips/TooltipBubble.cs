using QuillMoor.BrixApplication;

namespace Brix.Client.Screens.Framework;

/// <summary>A bubble that hides itself once its time has passed.</summary>
public sealed class TooltipBubble : Behaviour, ITickable
{
    private float _timeLeft;

    /// <summary>Seconds the bubble stays.</summary>
    public float Duration { get; set; } = 3f;

    public bool Active { get; private set; }

    /// <summary>Shows the bubble for its full time, also when it is shown already.</summary>
    public void Show()
    {
        Owner.SetActive(true);
        PresentationContext?.RemoveTickableBehaviour(this);
        PresentationContext?.AddTickableBehaviour(this);
        Active = true;
        _timeLeft = Duration;
    }

    public void Hide()
    {
        Active = false;
        Owner.SetActive(false);
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    /// <summary>What a click on the element it explains does.</summary>
    public void Toggle()
    {
        if (Active)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Tick()
    {
        if (!Active)
        {
            return;
        }

        _timeLeft -= QuillMoor.Common.FrameClock.Current.DeltaTime;
        if (_timeLeft <= 0)
        {
            Hide();
        }
    }

    protected override void Init()
    {
        base.Init();
        Owner.SetActive(false);
    }
}
