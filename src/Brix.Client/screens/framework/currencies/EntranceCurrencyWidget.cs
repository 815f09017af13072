using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>When the next ticket of a refilling ticket currency arrives; hidden while the entrance is full.</summary>
public sealed class EntranceCurrencyWidget : Behaviour, ITickable
{
    private float _timeToRefresh;
    private IEntranceDataReadOnly? _entranceData;

    public Label? NextTicketText { get; set; }

    public void Init(Entrance entranceId)
    {
        _entranceData = GameContext?.EntrancesModelReadOnly.GetEntranceData(entranceId);
        Hide();
    }

    /// <summary>The owning screen became active: the countdown ticks from now.</summary>
    public void OnParentActivated() => PresentationContext?.AddTickableBehaviour(this);

    public void OnParentDeactivated() => PresentationContext?.RemoveTickableBehaviour(this);

    public void Clear() => Hide();

    public void Hide() => NextTicketText?.Owner.SetActive(false);

    public void Show() => NextTicketText?.Owner.SetActive(true);

    /// <summary>At most once a second, starting on the first tick.</summary>
    public void Tick()
    {
        if (!Owner.ActiveInHierarchy || _entranceData == null)
        {
            return;
        }

        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh > 0)
        {
            return;
        }

        _timeToRefresh = 1;
        var localization = PresentationContext?.Localization;
        // Only an entrance that refills by the clock has a next ticket to count down to; one refilled at the
        // daily reset may still carry a refill start, which would read as a countdown without a time.
        var left = _entranceData.IsSpawning && _entranceData.IsSpawnAble ? GameContext!.EntrancesModelReadOnly.GetRemainingTimeToSpawn(_entranceData) : 0;
        if (left > 0 && localization != null && NextTicketText != null)
        {
            NextTicketText.Text = Translate("BLD001", FormatRemainingTime(left, true, true, false)) ?? "";
            Show();
        }
        else
        {
            Hide();
        }
    }
}
