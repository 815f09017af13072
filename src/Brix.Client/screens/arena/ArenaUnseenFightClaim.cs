using QuillMoor.Common;
using QuillMoor.Game;

using OnlineArenaModel = QuillMoor.Online.ArenaModel;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// A fight sent before the player left the arena: the server fights it anyway and the ticket is spent, so when its
/// result comes the reward is claimed without showing the fight. It outlives the arena screen, whose scene goes on close.
/// </summary>
public sealed class ArenaUnseenFightClaim
{
    private readonly EventAggregator _events;
    private readonly GameContext _game;
    private readonly string _divisionId;

    private ArenaUnseenFightClaim(EventAggregator events, GameContext game, string divisionId)
    {
        _events = events;
        _game = game;
        _divisionId = divisionId;
    }

    /// <summary>Waits for the next pushed fight or cancellation, whichever comes first, and handles only that one.</summary>
    public static void Arm(EventAggregator events, GameContext game, string divisionId)
    {
        var claim = new ArenaUnseenFightClaim(events, game, divisionId);
        events.Register<OnlineArenaModel.StartFightEvent>(claim.OnStartFight, HandlerPriority.Normal);
        events.Register<OnlineArenaModel.CancelFightEvent>(claim.OnCancelFight, HandlerPriority.Normal);
    }

    private void OnStartFight(OnlineArenaModel.StartFightEvent e)
    {
        Disarm();
        _game.CommandProcessor.Process(new ClaimArenaFightRewardInputData
        {
            FightId = e.FightData.FightId,
            DivisionId = _divisionId,
            Outcome = e.FightData.OffenseWon ? "win" : "lose",
            MaxStage = e.FightData.MaxStage,
        }, false);
    }

    private void OnCancelFight(OnlineArenaModel.CancelFightEvent e) => Disarm();

    private void Disarm()
    {
        _events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        _events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
    }
}
