namespace QuillMoor.FightCore;

/// <summary>
/// Registry of buff kinds by their row code. The base registers "Buff"; the buff kinds register theirs with
/// <see cref="Register{T}"/> once at start-up. Thread-safe.
/// </summary>
public static class BuffKinds
{
    /// <summary>Code of the shield kind; a unit carrying one counts as shielded.</summary>
    public const string ShieldCode = "Shield";

    /// <summary>Code of the untargetable kind; a unit carrying one is skipped by targeting.</summary>
    public const string UntargetableCode = "Untargetable";

    private static readonly object Lock = new();
    private static readonly Dictionary<string, Func<Buff>> ByCode = new(StringComparer.Ordinal);

    static BuffKinds()
    {
        Register<Buff>("Buff");
        Register<CustomBuff>("CustomBuff");
    }

    public static void Register<T>(string code)
        where T : Buff, new()
    {
        lock (Lock)
        {
            ByCode[code] = static () => new T();
        }
    }

    public static bool IsRegistered(string code)
    {
        lock (Lock)
        {
            return ByCode.ContainsKey(code);
        }
    }

    /// <summary>A new buff object of the code's kind; an error for an unknown code.</summary>
    public static Buff Create(string code) =>
        TryCreate(code) ?? throw new InvalidOperationException("BuffFactory has no buff kind for code: " + code);

    /// <summary>A new buff object of the code's kind, or null for an unknown code.</summary>
    public static Buff? TryCreate(string code)
    {
        Func<Buff>? create;
        lock (Lock)
        {
            ByCode.TryGetValue(code, out create);
        }

        return create?.Invoke();
    }
}
