/*
 * Subscribes to a fixed list of fight events on one aggregator and keeps them in the order they
 * arrive, so that tests can wait on counts and print the latest names when a wait fails. An event
 * type without a Watch line in the constructor is not recorded, and its count stays zero.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Common;

namespace Brix.Client.Tests.Screens.Fight;

/// <summary>Records, in order, the stage, wave and fight events a scene raises.</summary>
internal sealed class FightEventRecorder
{
    private readonly List<IEvent> _events = new();

    public FightEventRecorder(EventAggregator events)
    {
        Watch<StageStartedEvent>(events);
        Watch<ShowFightBackgroundRequestedEvent>(events);
        Watch<SpawnFightUnits>(events);
        Watch<MoveUnitsToStartPositionsEvent>(events);
        Watch<AllUnitsReachedStartPositionsEvent>(events);
        Watch<StartFightRequestedEvent>(events);
        Watch<FightStartedEvent>(events);
        Watch<FightEndedEvent>(events);
        Watch<FightStateExitEvent>(events);
        Watch<FightWonEvent>(events);
        Watch<FightLostEvent>(events);
        Watch<LastFightInStageWonEvent>(events);
        Watch<WaveWonEvent>(events);
        Watch<WaveLostEvent>(events);
        Watch<StageWonEvent>(events);
        Watch<StageLostEvent>(events);
        Watch<SingleStageWonEvent>(events);
        Watch<SingleStageLostEvent>(events);
        Watch<StageEndedEvent>(events);
        Watch<OnUnitDiedEvent>(events);
        Watch<UnitSpawnedEvent>(events);
    }

    /// <summary>
    /// This is the live list, not a copy: it grows as the scene runs and Clear empties it for
    /// whoever holds it.
    /// </summary>
    public IReadOnlyList<IEvent> Events => _events;

    public IEnumerable<string> Names => _events.Select(e => e.GetType().Name);

    public int Count<T>() => _events.OfType<T>().Count();

    public List<T> Of<T>() => _events.OfType<T>().ToList();

    public void Clear() => _events.Clear();

    /// <summary>
    /// Nothing here unregisters these handlers. The unload tests rely on that: they compare a
    /// scene's handler count with that of an aggregator holding just a recorder.
    /// </summary>
    private void Watch<T>(EventAggregator events)
        where T : IEvent => events.Register<T>(e => _events.Add(e), HandlerPriority.High);
}
