/*
 * Runs the friendship cage on top of the shared cage base. Init reads both prices and
 * StartInternal draws them on the buttons. A click passes the checks in OnSummonClicked before
 * StartSummon; the remaining overrides supply this cage's animation event, its summon command and
 * the reveal of the heroes.
 */
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>The friendship cage: hearts, one and ten summons; its price buttons' own locks hold the price.</summary>
public sealed class FriendshipSummonBehaviour : CageBehaviour
{
    private Price _oneSummonPrice;
    private Price _tenSummonPrice;

    public override Gacha Machine => Gacha.FriendSummon;

    public override SummonType SummonType => SummonType.Friendship;

    public override void OnOneSummonClicked() => OnSummonClicked(false);

    public override void OnTenSummonClicked() => OnSummonClicked(true);

    protected override void Init()
    {
        base.Init();
        SetCurrencyType(GameCurrencyId.Hearts);
        if (Gachas != null)
        {
            _oneSummonPrice = Gachas.GetPriceForOneGacha(Machine);
            _tenSummonPrice = Gachas.GetPriceForTenGacha(Machine);
        }
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Release1Button?.DrawPrice(_oneSummonPrice, false);
        Release10Button?.DrawPrice(_tenSummonPrice, false);
    }

    protected override void RaiseAnimationRequest(bool isSingleSummon) =>
        EventAggregator?.Trigger(new SummonAnimationBehaviour.PlayFriendSummonAnimationEvent(isSingleSummon));

    protected override void OnCageSummonAnimationFinished()
    {
        // Falls back to the numeric value of Machine when there is no definitions model or it has
        // no entry under that name.
        var defId = DefinitionsModel?.GachaDefModel.GetDefinition(Machine.ToString())?.def_id ?? (int)Machine;
        // Input is switched off before the command goes out, so OnSummonClicked drops further
        // clicks from here on.
        IsInteractable = false;
        IssueSummon(new GachaSummonCommandInputData { IsTen = _selectedSummonOption == SummonOption.Ten, GachaDefId = defId });
    }

    protected override void OnHeroesArrived(HeroModel.OnHeroesAddedEvent added) => Reveal(added);

    private void OnSummonClicked(bool ten)
    {
        if (!IsInteractable)
        {
            return;
        }

        // Room is checked before anything starts: ten places for a ten summon, one for a single.
        // Too little room ends in the popup, with no animation or command.
        if (!HasStorageFor(ten ? 10 : 1))
        {
            ShowInsufficientStoragePopup();
            return;
        }

        StartSummon(ten ? SummonOption.Ten : SummonOption.One, !ten);
    }
}
