/*
 * Answers the debug panel's buttons. The notification and reward buttons act at once, while the
 * two table buttons go through SetState, which picks the table and shows or hides the console.
 * UpdateInternal then rewrites the text from State on each call, so an open table stays current.
 */
using Brix.Client.App;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Debug.Panel;

/// <summary>
/// The debug button panel: a test notification, the first-day reward, and two tables (pool statistics, start-up
/// times) shown in a text console that the same button closes again.
/// </summary>
public sealed class DebugBehaviour : Screens.Framework.Behaviour
{
    public const int TestNotificationId = 5;
    public const float TestNotificationDelaySeconds = 15;
    private const string Tag = "PushNotification";

    public SceneObject? TextConsole { get; set; }

    public Label? TextField { get; set; }

    public DebugState State { get; private set; }

    /// <summary>Local time now, for the test notification (the machine's clock by default).</summary>
    public Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    protected override void Init()
    {
        base.Init();
        State = DebugState.None;
        TextConsole?.SetActive(false);
    }

    public void OnPushNotification()
    {
        var at = LocalNow().AddSeconds(TestNotificationDelaySeconds);
        Log.Warning("PushNotification DebugBehaviour.OnPushNotification " + at.ToString("O", System.Globalization.CultureInfo.InvariantCulture), Tag);
        var service = ApplicationContextComponent.RootBehaviour?.Application?.GameStartBridge.PushNotifications.Service;
        // Nothing is scheduled when any link up to the service is missing; the warning above is
        // logged all the same.
        service?.ScheduleNotification(at, "TEST TITLE", "TEST TEXT", TestNotificationId, new Dictionary<string, string>(), "default");
    }

    public void OnFirstDayReward() => AddCommand(new TriggerFirstDayInput { DefId = 1 });

    public void OnPoolStatus() => SetState(DebugState.PoolStatus);

    public void OnTimeTracking()
    {
        SetState(DebugState.TimeTracking);
        // Logged on every press, including the one that closes the console.
        Log.Warning("Time Tracking\n" + StartGameTracking.PrintTimeTracking());
    }

    public void SetState(DebugState state)
    {
        // Asking for the state already shown closes it: PoolStatus twice ends in None, while
        // TimeTracking after PoolStatus switches tables.
        State = state == State ? DebugState.None : state;
        if (TextField != null)
        {
            // Emptied so the previous table does not remain until the next UpdateInternal, which
            // leaves the text alone in state None.
            TextField.Text = string.Empty;
        }

        TextConsole?.SetActive(State != DebugState.None);
    }

    protected override void UpdateInternal()
    {
        if (TextField == null)
        {
            return;
        }

        TextField.Text = State switch
        {
            DebugState.TimeTracking => StartGameTracking.PrintTimeTracking(),
            DebugState.PoolStatus => QuillMoor.Pooler.PoolStreamBase.GetPoolsStatsFormatted(),
            _ => TextField.Text,
        };
    }
}
