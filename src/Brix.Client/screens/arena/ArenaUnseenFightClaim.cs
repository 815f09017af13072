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
    private readonly int _request;

    private ArenaUnseenFightClaim(EventAggregator events, GameContext game, string divisionId, int request)
    {
        _events = events;
        _game = game;
        _divisionId = divisionId;
        _request = request;
    }

    /// <summary>Waits for the pushed fight or cancellation of the fight command numbered <paramref name="request"/>, and handles only that one.</summary>
    public static void Arm(EventAggregator events, GameContext game, string divisionId, int request)
    {
        var claim = new ArenaUnseenFightClaim(events, game, divisionId, request);
        events.Register<OnlineArenaModel.StartFightEvent>(claim.OnStartFight, HandlerPriority.Normal);
        events.Register<OnlineArenaModel.CancelFightEvent>(claim.OnCancelFight, HandlerPriority.Normal);
    }

    private void OnStartFight(OnlineArenaModel.StartFightEvent e)
    {
        // A later fight, sent from a reopened arena, is that screen's to show.
        if (e.Request != _request)
        {
            return;
        }

        Disarm();
        _game.CommandProcessor.Process(new ClaimArenaFightRewardInputData
        {
            FightId = e.FightData.FightId,
            DivisionId = _divisionId,
            Outcome = e.FightData.OffenseWon ? "win" : "lose",
            MaxStage = e.FightData.MaxStage,
        }, false);
    }

    private void OnCancelFight(OnlineArenaModel.CancelFightEvent e)
    {
        if (e.Request == _request)
        {
            Disarm();
        }
    }

    private void Disarm()
    {
        _events.Unregister<OnlineArenaModel.StartFightEvent>(OnStartFight);
        _events.Unregister<OnlineArenaModel.CancelFightEvent>(OnCancelFight);
    }
}
