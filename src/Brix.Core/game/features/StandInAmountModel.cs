/*
 * Keeps amounts per definition id in one session record, registered under the key its creator
 * passes, so the same class can back several storages. AddAmount refuses a change that would take
 * a stack below zero, and Record.Validate holds a whole record to the same rule.
 */
namespace QuillMoor.Game;

/// <summary>Stand-in for the item ("item_storage") and shard ("shard_storage") models: stacks by definition id.</summary>
public sealed class StandInAmountModel : GameModel, IAmountStorage
{
    private readonly SessionModel<Record> _session = new();

    public StandInAmountModel(GameContext context, string key)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<Record>(key), _session);
    }

    public void AddAmount(int defId, long amount)
    {
        var stacks = _session.GetData().Stacks;
        stacks.TryGetValue(defId, out var held);
        // A negative amount spends: with 5 held, -3 leaves 2, while -6 gives -1 and throws before
        // the stack is written. A sum beyond long throws an OverflowException instead of wrapping.
        var sum = checked(held + amount);
        if (sum < 0)
        {
            throw new InvalidOperationException($"Not enough of {defId}: {held} held, {amount} asked");
        }

        stacks[defId] = sum;
    }

    public long GetAmount(int defId) => _session.GetData().Stacks.GetValueOrDefault(defId);

    public void Reset() => _session.Reset();

    public sealed class Record : IValidatedSessionData
    {
        public SortedDictionary<int, long> Stacks { get; set; } = new();

        public void Validate()
        {
            if (Stacks is null || Stacks.Values.Any(v => v < 0))
            {
                throw new InvalidDataException("stacks: missing or negative amounts");
            }
        }
    }
}
