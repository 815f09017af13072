using System.Runtime.CompilerServices;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The free-summon locks and summon overrides of one presentation context. The framework knows no feature
/// models, so they are made with the first summon screen that asks and live as long as the context.
/// </summary>
public static class SummonSwitches
{
    private static readonly ConditionalWeakTable<PresentationContext, Pair> Models = new();

    public static GachaDisablerModel Disabler(PresentationContext context) => Of(context).Disabler;

    public static GachaOverriderModel Overrider(PresentationContext context) => Of(context).Overrider;

    private static Pair Of(PresentationContext context) => Models.GetValue(context, c =>
    {
        var pair = new Pair(new GachaDisablerModel(c), new GachaOverriderModel(c));
        pair.Disabler.Init();
        pair.Overrider.Init();
        return pair;
    });

    private sealed record Pair(GachaDisablerModel Disabler, GachaOverriderModel Overrider);
}
