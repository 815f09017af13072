using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The player icons the player owns. Rewards and the start profile add icons by id; reaching a level or gaining a
/// hero in play unlocks the available rows that name exactly that level or hero. Icons are never taken away.
/// </summary>
public sealed class PlayerIconsModel : GameModel, IPlayerIconsModel
{
    private readonly PlayerIconsSessionModel _session = new();

    public PlayerIconsModel(GameContext context)
        : base(context)
    {
        RegisterState(new PlayerIconsEnvelope(), _session);
    }

    private PlayerIconsDefModel Definitions => Context.DefinitionsModel.PlayerIconsDefModel;

    public bool HasIcon(int defId) => _session.GetData().Icons.Exists(i => i.DefId == defId);

    public IReadOnlyList<PlayerIconSessionData> GetPlayerIcons() => _session.GetData().Icons.AsReadOnly();

    /// <summary>Adds an icon once, whatever the sheet says, and files the unlock with the running command.</summary>
    public void AddIcon(int defId)
    {
        if (HasIcon(defId))
        {
            return;
        }

        _session.GetData().Icons.Add(new PlayerIconSessionData { DefId = defId });
        SaveLogEvent(new PlayerIconAddedEventLog { DefId = defId });
    }

    public override void RegisterEvents()
    {
        EventAggregator.Register<PlayerModel.OnPlayerLevelUpEvent>(OnPlayerLevelUp, HandlerPriority.Normal);
        EventAggregator.Register<HeroModel.OnNewHeroEvent>(OnNewHero, HandlerPriority.Normal);
    }

    public override void UnregisterEvents()
    {
        EventAggregator.Unregister<PlayerModel.OnPlayerLevelUpEvent>(OnPlayerLevelUp);
        EventAggregator.Unregister<HeroModel.OnNewHeroEvent>(OnNewHero);
    }

    private void OnPlayerLevelUp(PlayerModel.OnPlayerLevelUpEvent e)
    {
        foreach (var row in Definitions.GetIconsByLevel(e.NewLevel))
        {
            AddIcon(row.def_id);
        }
    }

    private void OnNewHero(HeroModel.OnNewHeroEvent e)
    {
        if (!e.UnlockPlayerIcon)
        {
            return;
        }

        foreach (var row in Definitions.GetIconsByHero(e.HeroData.def_id))
        {
            AddIcon(row.def_id);
        }
    }
}
