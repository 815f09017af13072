using Brix.Engine.Core;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// Loads map page assets (templates by address) a frame after the request, as an asset load arrives; a later
/// request or a cancel with the same request id silences earlier ones. A missing address arrives as none.
/// </summary>
public sealed class DungeonMapPageLoader
{
    private readonly TemplateStore _templates;
    private readonly Action<Action> _nextFrame;
    private readonly Dictionary<string, int> _generations = new(StringComparer.Ordinal);

    public DungeonMapPageLoader(TemplateStore templates, Action<Action> nextFrame)
    {
        _templates = templates;
        _nextFrame = nextFrame;
    }

    /// <summary><paramref name="arrived"/> gets a maker of page instances under a parent, or none when the address is unknown.</summary>
    public void LoadAsync(string assetId, string requestId, Action<Func<SceneObject, SceneObject?>?> arrived)
    {
        var generation = Next(requestId);
        _nextFrame(() =>
        {
            if (_generations[requestId] != generation)
            {
                return;
            }

            arrived(_templates.Contains(assetId) ? parent => _templates.Instantiate(assetId, parent) : null);
        });
    }

    public void CancelLoadAsync(string requestId) => Next(requestId);

    private int Next(string requestId)
    {
        var generation = _generations.GetValueOrDefault(requestId) + 1;
        _generations[requestId] = generation;
        return generation;
    }
}
