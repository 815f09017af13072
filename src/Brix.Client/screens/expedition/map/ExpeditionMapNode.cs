using Brix.Client.Screens.City;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// One node of the map: the kind's picture and name, marks for the node the player stands on, the nodes passed
/// and the nodes reachable now, and the lines to the nodes of the next column it leads to.
/// </summary>
public sealed class ExpeditionMapNode : Behaviour
{
    [NotCopied] private readonly List<(SceneObject Line, ExpeditionMapNode Target)> _connections = new();

    public Label? DebugText { get; set; }

    public Image? DebugImage { get; set; }

    public SceneObject? CurrentMark { get; set; }

    public SceneObject? ReachableMark { get; set; }

    public SceneObject? VisitedMark { get; set; }

    /// <summary>The round plate under the picture; an empty node shows none.</summary>
    public SceneObject? Frame { get; set; }

    public ScreenKit? Kit { get; set; }

    /// <summary>Where the lines go: the layer under the nodes.</summary>
    public SceneObject? LinesLayer { get; set; }

    public ExpeditionNodeDataSlim? Data { get; private set; }

    /// <summary>The node's centre in the content's coordinates (from its left, middle height).</summary>
    public Vector2 ContentPosition { get; set; }

    public IReadOnlyList<(SceneObject Line, ExpeditionMapNode Target)> Connections => _connections;

    public void SetData(ExpeditionNodeDataSlim data)
    {
        Data = data;
        Owner.Name = "[" + data.X + ":" + data.Y + "]";
        Owner.SetActive(true);
        ClearConnections();
        var empty = data.Type == ExpeditionNodeType.Empty;
        Frame?.SetActive(!empty);
        if (DebugImage != null)
        {
            DebugImage.Owner.SetActive(!empty);
            if (!empty && Kit != null)
            {
                DebugImage.Sprite = ExpeditionNodeArt.Picture(Kit, data.Type);
            }
        }

        if (DebugText != null)
        {
            DebugText.Owner.SetActive(!empty);
            DebugText.Put(empty ? string.Empty : Translate(ExpeditionNodeArt.NameCode(data.Type)) ?? data.Type.ToString());
        }

        SetState(false, false, false);
    }

    public void SetState(bool current, bool visited, bool reachable)
    {
        CurrentMark?.SetActive(current);
        VisitedMark?.SetActive(visited && !current);
        ReachableMark?.SetActive(reachable);
    }

    public void CreateConnectionTo(ExpeditionMapNode target)
    {
        var layer = LinesLayer ?? Owner;
        var line = new SceneObject("Line " + Owner.Name + ">" + target.Owner.Name, layer, rect: true);
        Kit?.Picture(line, null, new Rgba(1f, 0.93f, 0.75f, 0.85f)).RaycastTarget = false;
        _connections.Add((line, target));
    }

    /// <summary>Lays each line from this node's right edge to the target's left edge.</summary>
    public void UpdateConnectionLines(float radius)
    {
        foreach (var (line, target) in _connections)
        {
            var from = ContentPosition + new Vector2(radius, 0);
            var to = target.ContentPosition - new Vector2(radius, 0);
            var delta = to - from;
            var length = delta.Length();

            // Pinned at its left end, which is also the point it turns about.
            line.At(new Vector2(0, 0.5f), new Vector2(length, 8), from);
            line.Transform.LocalRotation = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        }
    }

    public void OnClicked()
    {
        if (Data is { } data && data.Type != ExpeditionNodeType.Empty)
        {
            EventAggregator?.Trigger(new NodeClickedEvent { Node = data });
        }
    }

    protected override void Init()
    {
        base.Init();
        Owner.GetComponent<Button>()?.OnClick.AddListener(_ => OnClicked());
    }

    protected override void OnDestroyHook()
    {
        ClearConnections();
        base.OnDestroyHook();
    }

    private void ClearConnections()
    {
        foreach (var (line, _) in _connections)
        {
            line.Destroy();
        }

        _connections.Clear();
    }

    /// <summary>A node of the map was tapped.</summary>
    public sealed class NodeClickedEvent : IEvent
    {
        public required ExpeditionNodeDataSlim Node { get; init; }
    }
}
