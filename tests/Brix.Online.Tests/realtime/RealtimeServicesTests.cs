/*
 * Checks which realtime services RealtimeServices.Create builds from a RealtimeOptions preset. One
 * theory runs the four combinations of the two disabling flags and looks at the database root and
 * the sign-in object. The other expects http and ftp database addresses to be refused with an
 * ArgumentException during creation, before any request could be made.
 */
using QuillMoor.Common;
using QuillMoor.Online;
using QuillMoor.Online.Realtime;

namespace Brix.Online.Tests.Realtime;

public sealed class RealtimeServicesTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_preset_switches_the_database_root_and_the_sign_in_on_separately(bool databaseDisabled, bool authDisabled)
    {
        using var services = RealtimeServices.Create(new RealtimeOptions
        {
            DatabaseDisabled = databaseDisabled,
            AuthDisabled = authDisabled,
            DatabaseUrl = "https://chat.example/db",
            SignInUrl = "https://chat.example/signIn",
            Environment = "prod",
        }, new EventAggregator(), new RestartGuard(), null);
        // The options say what is disabled, so both flags are negated here: with (true, false) the
        // root stays uninitialized while the sign-in object exists.
        Assert.Equal(!databaseDisabled, services.FirebaseRealtimeDB.Initialized);
        Assert.Equal(!authDisabled, services.FirebaseAuth != null);
        Assert.Equal(!databaseDisabled, services.FirebaseRealtimeDB.Database is RestRealtimeDatabase);
    }

    [Theory]
    [InlineData("http://chat.example/db")]
    [InlineData("ftp://chat.example/db")]
    public void A_database_off_this_machine_is_reached_over_https_only(string url) =>
        Assert.Throws<ArgumentException>(() => RealtimeServices.Create(
            new RealtimeOptions { DatabaseDisabled = false, DatabaseUrl = url, Environment = "prod" }, new EventAggregator(), new RestartGuard(), null));
}
