using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace QuillMoor.Online.Guild;

/// <summary>The applications to the own guild as last downloaded; the elements are the answer's own.</summary>
public sealed class GuildApplicationsModel : QuillModel<MultiplayerContext>
{
    private readonly GuildApplicationsData _data = new();

    public GuildApplicationsModel(MultiplayerContext context)
        : base(context)
    {
    }

    public void Load(IEnumerable<GuildApplicationData>? applications)
    {
        _data.Applications.Clear();
        _data.Applications.AddRange((applications ?? []).Where(a => a != null));
    }

    public List<GuildApplicationData> GetApplications() => _data.Applications;

    /// <summary>Removes the first application of the player; none listed raises nothing.</summary>
    public void RemoveApplication(int playerId)
    {
        var index = _data.Applications.FindIndex(a => a.Player?.Id == playerId);
        if (index < 0)
        {
            return;
        }

        _data.Applications.RemoveAt(index);
        Context.EventAggregator.Trigger(new ApplicationRemovedEvent());
    }

    public sealed class ApplicationRemovedEvent : IEvent
    {
    }
}
