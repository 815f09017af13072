/*
 * Pins down AssetPaths.Resolve, which gives a full path for a name that stays under its root and
 * null for one that does not, and checks that Locate finds the real assets.
 */
namespace Brix.Engine.Raylib.Tests;

public class AssetPathsTests
{
    /// <summary>
    /// No test creates this folder, so the names are judged as paths and not by existing files.
    /// </summary>
    private static readonly AssetPaths Assets = new(Path.Combine(Path.GetTempPath(), "brix-assets"));

    [Theory]
    [InlineData("fonts/a.ttf", "fonts/a.ttf")]
    [InlineData("sprites/../fonts/a.ttf", "fonts/a.ttf")]
    public void Names_inside_the_folder_resolve(string name, string expected)
    {
        Assert.Equal(Path.Combine(Assets.Root, expected), Assets.Resolve(name));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("fonts/../../x")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    [InlineData("a\0b")]
    public void Names_leading_outside_the_folder_are_refused(string name)
    {
        Assert.Null(Assets.Resolve(name));
    }

    [Fact]
    public void The_game_assets_are_found_from_the_test_folder()
    {
        var assets = AssetPaths.Locate();
        Assert.True(File.Exists(assets.Resolve("fonts/NotoSans-Regular.ttf")));
    }
}
