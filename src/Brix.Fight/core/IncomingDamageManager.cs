namespace QuillMoor.FightCore;

/// <summary>
/// Damage that attackers have announced against a unit but not landed yet, for kill prediction.
/// Each attacker holds at most one announcement (its newest); the record clears 1500 ms after the last one.
/// </summary>
public sealed class IncomingDamageManager
{
    public const double AutoClearTimeMiliseconds = 1500.0;

    // A short list instead of a map: few attackers per target, walked in announcement order, no hashing.
    private readonly List<Unit> _sources = new(7);
    private readonly List<double> _amounts = new(7);
    private readonly Unit? _owner;
    private double _timeLeft;
    private double _incomingDamage;

    public IncomingDamageManager()
    {
    }

    /// <param name="owner">The unit whose step and kill tests read the total from the unit itself; the manager keeps it there too.</param>
    public IncomingDamageManager(Unit owner)
    {
        _owner = owner;
    }

    public double IncomingDamage
    {
        get => _incomingDamage;
        private set
        {
            _incomingDamage = value;
            if (_owner != null)
            {
                _owner.IncomingDamageTotal = value;
            }
        }
    }

    public void AddDamage(Unit source, double finalDamage)
    {
        OnDamageDealt(source);
        IncomingDamage += finalDamage;
        _sources.Add(source);
        _amounts.Add(finalDamage);
        _timeLeft = AutoClearTimeMiliseconds;
    }

    public void OnDamageDealt(Unit source)
    {
        var i = _sources.IndexOf(source);
        if (i < 0)
        {
            return;
        }

        IncomingDamage -= _amounts[i];
        _sources.RemoveAt(i);
        _amounts.RemoveAt(i);
    }

    public void Update(double deltaTime)
    {
        if (IncomingDamage <= 0)
        {
            return;
        }

        _timeLeft -= deltaTime;
        if (_timeLeft <= 0)
        {
            IncomingDamage = 0;
            _sources.Clear();
            _amounts.Clear();
        }
    }

    public void Reset()
    {
        IncomingDamage = 0;
        _sources.Clear();
        _amounts.Clear();
        _timeLeft = 0;
    }
}
