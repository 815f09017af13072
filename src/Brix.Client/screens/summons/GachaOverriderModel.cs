using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>Whether the next basic or golden summon comes from the machine's scripted tutorial twin, for this run only.</summary>
public sealed class GachaOverriderModel : QuillModel<PresentationContext>
{
    public GachaOverriderModel(PresentationContext context)
        : base(context)
    {
        GachaOverrided[(int)Gacha.BasicSummonTutorial] = false;
        GachaOverrided[(int)Gacha.GoldenSummonTutorial] = false;
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    public Dictionary<int, bool> GachaOverrided { get; } = new();

    public override void Init()
    {
        // Made after the context initialised its models, so the container may call this a second time.
        if (_initialized)
        {
            return;
        }

        base.Init();
        Context.EventAggregator.Register<GachaOverrideRequestedEvent>(OnGachaOverrideRequestedHandler, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<GachaOverrideRequestedEvent>(OnGachaOverrideRequestedHandler);
        base.Dispose();
    }

    private void OnGachaOverrideRequestedHandler(GachaOverrideRequestedEvent request) => GachaOverrided[(int)request.GachaId] = request.Override;

    public sealed record GachaOverrideRequestedEvent(Gacha GachaId, bool Override) : IEvent;
}
