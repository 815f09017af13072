/*
 * Records enabled tutorial groups by name in the session record, in the order they were first
 * enabled; names are compared exactly, including case.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the tutorial model under "tutorial": the enabled group names.</summary>
public sealed class StandInTutorialModel : GameModel, ITutorialGroups
{
    private readonly SessionModel<Record> _session = new();

    public StandInTutorialModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("tutorial"), _session);
    }

    /// <summary>
    /// Hands out the record's own list, not a copy, so a group enabled later shows up in it.
    /// </summary>
    public IReadOnlyList<string> EnabledGroups => _session.GetData().Groups;

    public void SetGroupEnabled(string group)
    {
        if (!_session.GetData().Groups.Contains(group))
        {
            _session.GetData().Groups.Add(group);
        }
    }

    public sealed class Record : ISessionData
    {
        public List<string> Groups { get; set; } = new();
    }
}
