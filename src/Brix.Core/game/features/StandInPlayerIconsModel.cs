/*
 * Keeps unlocked icon ids as a list in the session record, in the order they were unlocked;
 * AddIcon asks HasIcon first.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the player-icon model under "player_icons".</summary>
public sealed class StandInPlayerIconsModel : GameModel, IPlayerIconStorage
{
    private readonly SessionModel<Record> _session = new();

    public StandInPlayerIconsModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>("player_icons"), _session);
    }

    public void AddIcon(int defId)
    {
        if (!HasIcon(defId))
        {
            // The list itself accepts duplicates, so the check above is what keeps each id single.
            _session.GetData().Icons.Add(defId);
        }
    }

    public bool HasIcon(int defId) => _session.GetData().Icons.Contains(defId);

    public sealed class Record : ISessionData
    {
        public List<int> Icons { get; set; } = new();
    }
}
