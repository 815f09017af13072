namespace QuillMoor.BrixApplication;

/// <summary>
/// Load-time checks that layers above the definitions add for the rows they build from, so a bad row fails
/// when it is read, naming the row, and not later in a fight.
/// </summary>
public static class RowChecks
{
    private static readonly object Lock = new();
    private static Dictionary<Type, Action<Definition>> _checks = new();
    private static Action? _pendingPreparation;

    /// <summary>Adds a check run after every row of type <typeparamref name="TRow"/> is parsed.</summary>
    public static void Add<TRow>(Action<TRow> check)
        where TRow : Definition
    {
        ArgumentNullException.ThrowIfNull(check);
        lock (Lock)
        {
            // Copy on write: rows are parsed on several threads while nothing is added any more.
            var checks = new Dictionary<Type, Action<Definition>>(_checks);
            Action<Definition> wrapped = row => check((TRow)row);
            checks[typeof(TRow)] = checks.TryGetValue(typeof(TRow), out var existing) ? existing + wrapped : wrapped;
            _checks = checks;
        }
    }

    /// <summary>
    /// Adds one-off work the checks need before their first run (loading what they read), which a load starts
    /// on a worker while the sheets are read.
    /// </summary>
    public static void AddPreparation(Action preparation)
    {
        ArgumentNullException.ThrowIfNull(preparation);
        lock (Lock)
        {
            _pendingPreparation += preparation;
        }
    }

    /// <summary>Starts the preparations not yet started on a pool thread; each runs once, and the checks do not wait for it.</summary>
    public static void StartPreparing()
    {
        Action? preparation;
        lock (Lock)
        {
            preparation = _pendingPreparation;
            _pendingPreparation = null;
        }

        if (preparation == null)
        {
            return;
        }

        // A failure here is left to the check's own first run, which meets it again and reports it.
        _ = Task.Run(() =>
        {
            try
            {
                preparation();
            }
            catch (Exception)
            {
            }
        });
    }

    /// <summary>Runs the checks added for the row's own type; rows whose sheets have checks call it from their Parse.</summary>
    public static void Run(Definition row)
    {
        if (_checks.TryGetValue(row.GetType(), out var check))
        {
            check(row);
        }
    }
}
