/*
 * Checks the sign-in with Play Games and the text formats used for Game Center. The fake service
 * keeps the answer callback, so a test starts a login, gives the answer itself and then awaits the
 * task. After a successful answer the handler asks for the auth code again and again, and
 * RecordingDelay keeps a list of the waits in between.
 */
using System.Text;
using Brix.Online.Tests.Support;
using QuillMoor.Online;

namespace Brix.Online.Tests.Platform;

public sealed class PlatformSignInTests
{
    private sealed class FakeService : IPlayGamesService
    {
        /// <summary>
        /// Set by Authenticate and called by the test. A login task that is awaited before this has
        /// been called would not finish.
        /// </summary>
        public Action<bool, string?>? Pending;
        public int CodeAfterReads = int.MaxValue;
        public int Reads;

        public void Activate() { }
        public void Authenticate(bool silent, Action<bool, string?> answer) => Pending = answer;
        /// <summary>
        /// Counts the read first and then compares, so the code comes on read number CodeAfterReads
        /// + 1. With the default of int.MaxValue it does not come at all.
        /// </summary>
        public string? GetServerAuthCode() => ++Reads > CodeAfterReads ? "auth-code" : null;
        public string? UserId => "u1";
        public bool IsAuthenticated => true;
        public void SignOut() { }
    }

    [Theory]
    [InlineData(7, true)]     // the code arrives after 3 s of waiting
    [InlineData(99, false)]   // never: 11 reads, 10 waits, then the failure
    public async Task The_auth_code_is_awaited_ten_times_half_a_second_apart(int codeAfterReads, bool succeeds)
    {
        // One is taken off to make up for that comparison: 7 gives 6 here, so six reads find
        // nothing and the seventh succeeds, with six waits between them.
        var service = new FakeService { CodeAfterReads = codeAfterReads - 1 };
        var delay = new RecordingDelay();
        var handler = new LoginHandler(service, delay);

        var login = handler.LoginAsync(false);
        service.Pending!(true, null);

        if (succeeds)
        {
            var request = await login;
            Assert.Equal(LoginType.GoogleAuthCode, request.LoginType);
            Assert.Equal("auth-code", request.Identity);
            Assert.Equal(6, delay.Waits.Count);
        }
        else
        {
            var error = await Assert.ThrowsAsync<InvalidOperationException>(() => login);
            Assert.Equal("No authCode => login failed.", error.Message);
            Assert.Equal(10, delay.Waits.Count);
            Assert.Equal(11, service.Reads);
        }
        Assert.All(delay.Waits, w => Assert.Equal(0.5, w));
    }

    [Fact]
    public async Task One_sign_in_at_a_time_and_a_refusal_fails_the_pending_one()
    {
        var service = new FakeService();
        var handler = new LoginHandler(service, new RecordingDelay());

        var first = handler.LoginGPGS(true);
        // The second call throws at once and not through its task, which is why Assert.Throws is
        // used without await.
        Assert.Equal("Login already running!", Assert.Throws<InvalidOperationException>(() => { _ = handler.LoginGPGS(true); }).Message);
        service.Pending!(false, "Authentication canceled");

        Assert.Equal("Google Login failed! error=Authentication canceled", (await Assert.ThrowsAsync<InvalidOperationException>(() => first)).Message);
        // The refusal must also free the handler; if it still counted as running, this call would
        // throw.
        _ = handler.LoginGPGS(false);
    }

    [Fact]
    public void Game_center_identity_is_base64_of_the_members_in_their_order()
    {
        // The input order is player, url, signature, salt, timestamp, while the JSON has its own
        // order. The whole text is compared, so a moved member or an added space fails.
        var hash = GameCenter.GenerateHash("p1;https://gc.example/key;sig;salt;1700000000");

        Assert.Equal("{\"player_id\":\"p1\",\"timestamp\":\"1700000000\",\"url\":\"https://gc.example/key\",\"salt\":\"salt\",\"signature\":\"sig\"}",
            Encoding.UTF8.GetString(Convert.FromBase64String(hash)));
    }

    [Fact]
    public void Game_center_errors_carry_their_code()
    {
        var error = new GameCenter.GKError("17;The player cancelled");

        Assert.Equal(17, error.Code);
        Assert.Equal("The player cancelled", error.Error);
        // The part before the semicolon must be a number; "x" is not, so the constructor throws.
        Assert.Equal("Can't create GKError!", Assert.Throws<FormatException>(() => new GameCenter.GKError("x;y")).Message);
    }
}
