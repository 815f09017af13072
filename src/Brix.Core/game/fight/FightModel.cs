namespace QuillMoor.Game;

/// <summary>Process-wide instance ids of heroes and weapons that exist only for a fight; atomic across threads.</summary>
public static class FightModel
{
    private static int _heroInstanceId = 1000000 - 1;
    private static int _weaponInstanceId = 1000000 - 1;

    /// <summary>The next hero instance id (1000000 first).</summary>
    public static int NextHeroInstanceId() => Interlocked.Increment(ref _heroInstanceId);

    public static int NextWeaponInstanceId() => Interlocked.Increment(ref _weaponInstanceId);
}
