using QuillMoor.Game;

namespace Brix.Server.Tests.Support;

/// <summary>The fixture sheets parsed once for the in-process tests (parsed definitions are only read).</summary>
public static class SharedDefinitions
{
    private static readonly Lazy<DefinitionsModel> Model = new(() =>
    {
        using var root = new FixtureRoot();
        return root.LoadClientDefinitions();
    });

    public static DefinitionsModel Definitions => Model.Value;
}
