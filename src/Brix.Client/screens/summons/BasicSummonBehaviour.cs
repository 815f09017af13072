using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>The basic cage: basic keys, a free summon on its cooldown, the scripted basic twin.</summary>
public sealed class BasicSummonBehaviour : FreeSummonCageBehaviour
{
    public override Gacha Machine => Gacha.BasicSummon;

    public override SummonType SummonType => SummonType.Basic;

    protected override Gacha Twin => Gacha.BasicSummonTutorial;

    protected override GameCurrency Currency => GameCurrencyId.BasicKey;

    protected override void RaiseAnimationRequest(bool isSingleSummon) =>
        EventAggregator?.Trigger(new SummonAnimationBehaviour.PlayBasicSummonAnimationEvent(isSingleSummon));
}
