using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>A screen component that writes down its life-cycle calls into a shared journal.</summary>
internal sealed class ProbeBehaviour : Behaviour
{
    public List<string>? Journal { get; set; }

    public string Label { get; set; } = "";

    /// <summary>Made during this probe's Init: a component that wakes while the context starts.</summary>
    public string? SpawnOnInit { get; set; }

    public static ProbeBehaviour Create(SceneObject parent, string label, List<string> journal, string? spawnOnInit = null)
    {
        var o = new SceneObject(label, parent);
        o.SetActive(false);
        var probe = o.AddComponent<ProbeBehaviour>();
        probe.Journal = journal;
        probe.Label = label;
        probe.SpawnOnInit = spawnOnInit;
        o.SetActive(true);
        return probe;
    }

    protected override void Init()
    {
        base.Init();
        Journal!.Add("Init " + Label);
        if (SpawnOnInit != null)
        {
            Create(Owner, SpawnOnInit, Journal);
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        Journal!.Add("RegisterEvents " + Label);
    }

    protected override void Localize() => Journal!.Add("Localize " + Label);

    protected override void StartInternal() => Journal!.Add("StartInternal " + Label);
}
