using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>Whether the free summon of a machine may be offered; the tutorial switches it per machine, for this run only.</summary>
public sealed class GachaDisablerModel : QuillModel<PresentationContext>
{
    public GachaDisablerModel(PresentationContext context)
        : base(context)
    {
        GachaEnabled[(int)Gacha.BasicSummon] = true;
        GachaEnabled[(int)Gacha.GoldenSummon] = true;
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddDisposable(this);
    }

    public Dictionary<int, bool> GachaEnabled { get; } = new();

    public override void Init()
    {
        // Made after the context initialised its models, so the container may call this a second time.
        if (_initialized)
        {
            return;
        }

        base.Init();
        Context.EventAggregator.Register<FreeGachaLockChangeRequestedEvent>(OnFreeGachaLockChangedHandler, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        Context.EventAggregator.Unregister<FreeGachaLockChangeRequestedEvent>(OnFreeGachaLockChangedHandler);
        base.Dispose();
    }

    private void OnFreeGachaLockChangedHandler(FreeGachaLockChangeRequestedEvent request)
    {
        GachaEnabled[(int)request.GachaId] = request.Enabled;
        Context.EventAggregator.Trigger(new FreeGachaLockChangedEvent(request.GachaId, request.Enabled));
    }

    public sealed record FreeGachaLockChangeRequestedEvent(Gacha GachaId, bool Enabled) : IEvent;

    public sealed record FreeGachaLockChangedEvent(Gacha GachaId, bool Enabled) : IEvent;
}
