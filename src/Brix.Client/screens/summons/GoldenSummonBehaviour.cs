using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>The golden cage: golden keys, a free summon only while its free-summon lock allows it, the scripted golden twin.</summary>
public sealed class GoldenSummonBehaviour : FreeSummonCageBehaviour
{
    public override Gacha Machine => Gacha.GoldenSummon;

    public override SummonType SummonType => SummonType.Golden;

    protected override Gacha Twin => Gacha.GoldenSummonTutorial;

    protected override GameCurrency Currency => GameCurrencyId.GoldenKey;

    protected override bool FreeSummonEnabled =>
        PresentationContext is not { } c || SummonSwitches.Disabler(c).GachaEnabled.GetValueOrDefault((int)Gacha.GoldenSummon);

    protected override void RaiseAnimationRequest(bool isSingleSummon) =>
        EventAggregator?.Trigger(new SummonAnimationBehaviour.PlayGoldenSummonAnimationEvent(isSingleSummon));
}
