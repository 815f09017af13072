using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.ExpeditionEditor;

/// <summary>
/// The editor's hold on one node of the map it shows: the node's connection buttons. Editing a node's links by hand
/// is not offered; a tap on them changes nothing, the map is changed only by generating or loading it again.
/// </summary>
public sealed class ExpeditionMapNodeEditor : Component
{
    public List<Button> ConnectionButtons { get; } = [];

    public void OnConnectionClicked(Button button)
    {
    }

    public void OnRemoveClicked()
    {
    }
}
