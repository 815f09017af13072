/*
 * Checks that DefinitionsContainersManager loads each version once, shares it between callers and
 * forgets failed loads, and that DefinitionsVersionPath accepts only names that stay inside the
 * root. The loading tests work on a temporary fixture root and read LoadCount to see how often a
 * load really ran.
 */
using Brix.Server.Definitions;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests;

public sealed class DefinitionsLoadTests : IDisposable
{
    private readonly FixtureRoot _root = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void A_version_loads_once_even_when_asked_for_at_once()
    {
        var manager = new DefinitionsContainersManager(_root.Root);
        // Four parallel requests must receive the same instance, not merely equal ones.
        var got = Enumerable.Range(0, 4).AsParallel().Select(_ => manager.Get(FixtureRoot.Version)).ToArray();
        Assert.All(got, c => Assert.Same(got[0], c));
        Assert.Equal(1, manager.LoadCount);
        Assert.NotNull(got[0].DefinitionsModel.CampaignDefModel.GetDefinition(4, true, false));
    }

    [Fact]
    public async Task A_version_being_loaded_blocks_requests_for_it_only()
    {
        var gate = new ManualResetEventSlim();
        var slowStarted = new ManualResetEventSlim();
        var real = Path.Combine(_root.Root, FixtureRoot.Version);
        // The loader answers each name from the real fixture folder, so "slow" and "fast" need no
        // folders of their own. Only "slow" stops at the gate.
        var manager = new DefinitionsContainersManager(_root.Root, folder =>
        {
            if (folder.EndsWith("slow", StringComparison.Ordinal))
            {
                slowStarted.Set();
                gate.Wait(Patience.Limit);
            }

            return new DefinitionsContainer(real);
        });
        var first = Task.Run(() => manager.Get("slow"));
        Task<DefinitionsContainer> second;
        try
        {
            // Waits until the first load is inside the loader, so the second request meets a load
            // in progress.
            Assert.True(slowStarted.Wait(Patience.Limit));
            second = Task.Run(() => manager.Get("slow"));

            // Another version loads and answers while "slow" is still held.
            Assert.NotNull(manager.Get("fast").DefinitionsModel);
            Assert.False(first.IsCompleted || second.IsCompleted);
        }
        finally
        {
            // Opened in the finally block, so a failed assertion does not leave the loader waiting
            // for its full limit.
            gate.Set();
        }
        Assert.Same(await first, await second);
        // One load for "slow", shared by both requests, and one for "fast".
        Assert.Equal(2, manager.LoadCount);
    }

    [Fact]
    public void A_failed_load_is_not_kept_and_the_next_request_retries()
    {
        var manager = new DefinitionsContainersManager(_root.Root);
        Assert.Throws<FileNotFoundException>(() => manager.Get("v2"));
        Directory.CreateDirectory(Path.Combine(_root.Root, "v2"));
        foreach (var file in Directory.GetFiles(Path.Combine(_root.Root, FixtureRoot.Version)))
        {
            File.Copy(file, Path.Combine(_root.Root, "v2", Path.GetFileName(file)));
        }

        Assert.NotNull(manager.Get("v2").DefinitionsModel);
        // The failed attempt counts as well: one failure plus one successful load makes two.
        Assert.Equal(2, manager.LoadCount);
    }

    /// <summary>
    /// Besides path steps and rooted paths, a null or empty name, a space and a backslash are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../v1")]
    [InlineData("v1/../../etc")]
    [InlineData("/etc")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("v 1")]
    [InlineData("v1\\x")]
    public void A_version_that_could_leave_the_root_is_refused(string? version)
    {
        Assert.Throws<InvalidDataException>(() => DefinitionsVersionPath.Resolve(_root.Root, version));
    }

    /// <summary>
    /// Dots are allowed within a name: "..." is an ordinary folder name, whereas "." and ".." are
    /// refused above.
    /// </summary>
    [Theory]
    [InlineData("v1")]
    [InlineData("1.2.3-rc_4")]
    [InlineData("...")]
    public void A_plain_version_name_becomes_a_folder_inside_the_root(string version)
    {
        var folder = DefinitionsVersionPath.Resolve(_root.Root, version);
        Assert.Equal(Path.Combine(Path.GetFullPath(_root.Root), version), folder);
    }
}
