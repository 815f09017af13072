/*
 * Reports LoadTimeTracker's finished steps as tracking events. The constructor registers the
 * instance for ticks; each tick sends the stopped, unreported records and marks them tracked, so
 * the next tick passes them by. The final record ends the registration. One uuid and one
 * capability reading, taken at construction, are shared by all events of the instance.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>Every frame until the final step is reported: each finished start-up step becomes a "load_time" event.</summary>
public sealed class LoadTimeEventSender : ITickable
{
    private readonly CapabilitiesTrackData _capabilitiesData;
    private readonly TrackingModel _trackingModel;
    private readonly ModelsContainer _modelsContainer;
    private readonly string _uuid = Guid.NewGuid().ToString("D");

    public LoadTimeEventSender(CapabilitiesModel capabilitiesModel, TrackingModel trackingModel, ModelsContainer modelsContainer)
    {
        _capabilitiesData = capabilitiesModel.GetData();
        _trackingModel = trackingModel;
        _modelsContainer = modelsContainer;
        modelsContainer.AddTickable(this);
    }

    public void Tick()
    {
        // The list is a new one, so marking records inside the loop does not disturb it.
        foreach (var record in LoadTimeTracker.GetReadyRecords())
        {
            _trackingModel.TrackEvent(LoadTimeTrackData.EventType, new LoadTimeTrackData
            {
                Action = record.Action.ToString(),
                StepName = record.Step.ToString(),
                StepOrder = record.Order,
                IsFinal = record.IsFinal,
                TotalTime = (int)Math.Round(record.TotalTime * 1000),
                StepTime = (int)Math.Round(record.StepTime * 1000),
                Uuid = _uuid,
                Capabilities = _capabilitiesData,
            });
            LoadTimeTracker.SetTracked(record.Step);
            if (record.IsFinal)
            {
                // Records that started after the final step are left unsent, even when they are
                // ready.
                _modelsContainer.RemoveTickable(this);
                return;
            }
        }
    }
}
