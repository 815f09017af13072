namespace QuillMoor.FightCore;

/// <summary>
/// A periodic buff whose per-stack value grows with the stack: with n stacks every stack's value is the
/// multiplier n (the last one beyond the list) × the starting value of the buff that changed the stack.
/// </summary>
public sealed class PoisonMultiplier : TickrateBuff
{
    private BuffData? _parsedFor;
    private double[] _parameters = Array.Empty<double>();
    private double _origValue;

    public override void OnAdded()
    {
        base.OnAdded();
        if (!ReferenceEquals(_parsedFor, Data))
        {
            _parameters = ParseMultipliers(Parameters);
            _parsedFor = Data;
        }

        _origValue = Value;
        UpdateCount();
    }

    public override void OnRemoved()
    {
        base.OnRemoved();
        if (!Unit!.Fight.FightData.IsFinished)
        {
            UpdateCount();
        }
    }

    /// <summary>The multipliers of a parameter text; definitions refuse a row without any.</summary>
    public static double[] ParseMultipliers(string parameters)
    {
        var values = ParseUtils.GetDoubleArrayFromCommaString(parameters);
        return values.Length > 0 ? values : throw new FormatException("PoisonMultiplier needs at least one multiplier, original: " + parameters);
    }

    private void UpdateCount()
    {
        var fight = Unit!.Fight;
        var stack = fight.SharedLists.GetBuffList();
        BuffManager!.GetStack(Id, Caster, stack);
        var n = stack.Count;
        if (n > 0)
        {
            var value = _parameters[Math.Min(n - 1, _parameters.Length - 1)] * _origValue;
            for (var i = 0; i < n; i++)
            {
                stack[i].Value = value;
            }
        }

        fight.SharedLists.ReturnBuffList(stack);
    }
}
