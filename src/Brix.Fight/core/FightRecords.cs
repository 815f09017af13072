namespace QuillMoor.FightCore;

/// <summary>
/// The damage parameters and results a running fight gives back, kept for its next hits without a lock: a fight
/// runs on one thread at a time, and every hit took and returned a parameters record and a result record under
/// the shared pools' lock. A kept record stays handed out by its pool and goes back to it when the fight ends;
/// records of either kind may come from the pool or from here and go back to either.
/// </summary>
internal sealed class FightRecords
{
    // A hit inside a hit (a reflection, a chain) takes a few at once; more than this go back to the pool.
    private const int Capacity = 8;

    private readonly FightFactories _factories;
    private readonly DamageParameters?[] _parameters = new DamageParameters?[Capacity];
    private readonly DamageResult?[] _results = new DamageResult?[Capacity];
    private int _parameterCount;
    private int _resultCount;

    // Between a fight's start and its end; records given back outside that go straight to their pools.
    private bool _open;

    public FightRecords(FightFactories factories)
    {
        _factories = factories;
    }

    public void Open() => _open = true;

    /// <summary>Parameters with their defaults, as <see cref="DamageParametersFactory.GetDefault"/> gives them.</summary>
    public DamageParameters TakeParameters()
    {
        if (_parameterCount == 0)
        {
            return _factories.DamageParametersFactory.GetDefault();
        }

        var p = _parameters[--_parameterCount]!;
        _parameters[_parameterCount] = null;
        p.SetDefaults();
        return p;
    }

    /// <summary>A cleared result, as <see cref="RecordPool{T}.Get"/> gives one after its return.</summary>
    public DamageResult TakeResult()
    {
        if (_resultCount == 0)
        {
            return _factories.DamageResultFactory.Get();
        }

        var r = _results[--_resultCount]!;
        _results[_resultCount] = null;
        return r;
    }

    public void Return(DamageParameters p)
    {
        if (_open && _parameterCount < Capacity)
        {
            _parameters[_parameterCount++] = p;
            return;
        }

        _factories.DamageParametersFactory.Return(p);
    }

    public void Return(DamageResult r)
    {
        if (_open && _resultCount < Capacity)
        {
            // Cleared as the pool clears a returned result.
            r.Clear();
            _results[_resultCount++] = r;
            return;
        }

        _factories.DamageResultFactory.Return(r);
    }

    /// <summary>Gives every kept record back to its pool; until the next start, returns go straight there.</summary>
    public void Close()
    {
        _open = false;
        while (_parameterCount > 0)
        {
            var p = _parameters[--_parameterCount]!;
            _parameters[_parameterCount] = null;
            _factories.DamageParametersFactory.Return(p);
        }

        while (_resultCount > 0)
        {
            var r = _results[--_resultCount]!;
            _results[_resultCount] = null;
            _factories.DamageResultFactory.Return(r);
        }
    }
}
