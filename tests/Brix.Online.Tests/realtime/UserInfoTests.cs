/*
 * Tests how FirebaseUserInfoService writes the player's profile and reads profiles back, using an
 * in-memory database. The constructor opens the root with the prefix test, so a profile is found
 * under test/user_info followed by its uid. The service is given a function that tells whether it
 * may still work, and a root that must have been initialized; if either fails, reads give null and
 * writes are skipped.
 */
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class UserInfoTests
{
    private readonly InMemoryRealtimeDatabase _db = new();
    private readonly QuillFirebaseRealtimeDB _root = new();

    public UserInfoTests() => _root.Init(_db, "test");

    [Fact]
    public async Task The_own_profile_is_written_once_per_run_and_read_back_from_the_cache()
    {
        using var service = new FirebaseUserInfoService(() => true, _root);
        service.SaveUserInfo("u1", new UserInfo { n = "Ann", a = 4 });
        // The limit is one save per service, not one per uid, so this second profile is ignored
        // and u2 stays absent.
        service.SaveUserInfo("u2", new UserInfo { n = "Bob", a = 5 });
        Assert.True(service.WasUserInfoSaved);
        Assert.False((await _db.ReadAsync("test/user_info/u2")).HasValue);

        var first = await service.GetUserInfo("u1");
        // Changed behind the service's back. Getting the same object again, still with Ann and 4,
        // shows that the second read did not go to the database.
        await _db.SetRawJsonAsync("test/user_info/u1", "{\"n\":\"Changed\",\"a\":1}");
        var again = await service.GetUserInfo("u1");
        Assert.Same(first, again);
        Assert.Equal(("Ann", 4), (again!.n, again.a));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"n\":[1],\"a\":\"x\"}")]
    [InlineData("\"a plain string\"")]
    public async Task A_missing_or_unreadable_profile_is_no_profile_and_is_read_again_later(string? stored)
    {
        if (stored != null)
        {
            await _db.SetRawJsonAsync("test/user_info/u9", stored);
        }

        using var service = new FirebaseUserInfoService(() => true, _root);
        Assert.Null(await service.GetUserInfo("u9"));
        // The earlier null was not cached, so this later value is found. Its upper-case names also
        // show that profile fields are matched without regard to case.
        await _db.SetRawJsonAsync("test/user_info/u9", "{\"N\":\"Cy\",\"A\":2}");
        Assert.Equal("Cy", (await service.GetUserInfo("u9"))?.n);
    }

    [Fact]
    public async Task A_stale_or_uninitialised_service_reads_and_writes_nothing()
    {
        await _db.SetRawJsonAsync("test/user_info/u1", "{\"n\":\"Ann\",\"a\":4}");
        using var stopped = new FirebaseUserInfoService(() => false, _root);
        // This service may work, but its root was never initialized, so it isolates the second
        // reason for reading nothing.
        using var noRoot = new FirebaseUserInfoService(() => true, new QuillFirebaseRealtimeDB());
        Assert.Null(await stopped.GetUserInfo("u1"));
        Assert.Null(await noRoot.GetUserInfo("u1"));
        stopped.SaveUserInfo("u3", new UserInfo { n = "Dee" });
        Assert.False(stopped.WasUserInfoSaved);
        Assert.False((await _db.ReadAsync("test/user_info/u3")).HasValue);
    }
}
