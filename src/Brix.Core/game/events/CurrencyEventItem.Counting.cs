/*
 * Connects an objective to the game events that advance it. SetEvents picks the subscriptions by
 * ObjectiveType and Toggle performs them, storing an undo action for each. When an event arrives,
 * its handler checks the objective's target or condition and passes a result to AddCount, or to
 * SetCount for CompleteEvent, which recounts instead of adding. ParseTarget has to run before the
 * handlers that compare _questTarget, and SetHeroEvents before those that read _heroCondition, so
 * both do their work at registration.
 */
using QuillMoor.Common;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The counting rule of every objective kind: which events it listens to and what it counts.</summary>
public sealed partial class CurrencyEventItem
{
    private static readonly HashSet<RewardsModel.RewardSource> ShopSources =
    [
        RewardsModel.RewardSource.BaseMarket, RewardsModel.RewardSource.ArenaMarket, RewardsModel.RewardSource.PrestigeMarket,
        RewardsModel.RewardSource.RetirementMarket, RewardsModel.RewardSource.GuildMarket, RewardsModel.RewardSource.DungeonMarket,
        RewardsModel.RewardSource.EventMarket,
    ];

    // Handlers are lambdas over this objective, so each registration keeps its own way back out.
    private readonly List<Action> _unsubscribe = new();
    /// <summary>
    /// Loaded by SetHeroEvents before the hero handlers are registered, which is why they read it
    /// without a null check.
    /// </summary>
    private CurrencyEventHeroObjectiveDefData? _heroCondition;

    /// <summary>Registers (false) or removes (true) the handlers of the objective's kind.</summary>
    public void SetEvents(bool unregister)
    {
        var events = _eventAggregator;
        // Undoing earlier registrations first keeps repeated calls from adding up: a second
        // register does not count twice, and a second unregister finds an empty list.
        _unsubscribe.ForEach(a => a());
        _unsubscribe.Clear();
        switch (ObjectiveType)
        {
            case QuestObjective.CompleteQuest:
                ParseTarget(unregister);
                Toggle<DailyQuestsModel.DailyQuestClaimedEvent>(events, unregister, OnQuestClaimed);
                break;
            case QuestObjective.CompleteEvent:
                Toggle<CurrencyEventChanged>(events, unregister, OnObjectiveChanged);
                if (!unregister)
                {
                    // Claims restored from stored records raise no event, so the count is brought
                    // up to date once at registration.
                    RecountClaimed();
                }

                break;
            case QuestObjective.LevelUp:
                ParseTarget(unregister);
                Toggle<HeroModel.HeroLevelUpedEvent>(events, unregister, _ => CountIf(QuestTarget.Hero, "OnHeroLevelUp"));
                break;
            case QuestObjective.Advance:
                ParseTarget(unregister);
                Toggle<HeroModel.OnHeroAdvancedEvent>(events, unregister, _ => CountIf(QuestTarget.Hero, "OnHeroAdvanced"));
                break;
            case QuestObjective.Evolve:
                ParseTarget(unregister);
                Toggle<HeroModel.OnHeroEvolvedEvent>(events, unregister, _ => CountIf(QuestTarget.Hero, "OnHeroEvolved"));
                break;
            case QuestObjective.ClaimLoot:
                ParseTarget(unregister);
                Toggle<CampaignModel.OnCampaignLootClaimedEvent>(events, unregister, _ => CountIf(QuestTarget.Campaign, "OnLootClaimed"));
                break;
            case QuestObjective.ClaimDoubleLoot:
                ParseTarget(unregister);
                Toggle<CampaignModel.OnCampaignDoubleLootClaimedEvent>(events, unregister, _ => CountIf(QuestTarget.Campaign, "OnLootClaimed"));
                break;
            case QuestObjective.Reset:
                ParseTarget(unregister);
                Toggle<CampaignModel.OnResetEvent>(events, unregister, _ => CountIf(QuestTarget.Campaign, "OnCampaignReset"));
                break;
            case QuestObjective.WinFight:
                // Both fight events are heard whatever the target is; CountWinIn drops wins from a
                // loop the row does not name.
                Toggle<ArenaModel.OnArenaFightWonEvent>(events, unregister, _ => CountWinIn(CoreLoop.Arena));
                Toggle<TowerModel.OnTowerFloorWonEvent>(events, unregister, _ => CountWinIn(CoreLoop.Tower));
                break;
            case QuestObjective.Buy:
                ParseTarget(unregister);
                Toggle<RewardsModel.RewardAddedEvent>(events, unregister, OnRewardAdded);
                break;
            case QuestObjective.Equip:
                ParseTarget(unregister);
                Toggle<WeaponModel.OnWeaponEquipEvent>(events, unregister, _ => CountIf(QuestTarget.Weapon, "OnWeaponEquipped"));
                break;
            case QuestObjective.SpendCurrency:
                Toggle<PriceModel.PricePayedEvent>(events, unregister, OnPricePaid);
                break;
            case QuestObjective.HeroObjective:
                SetHeroEvents(events, unregister);
                break;
            case QuestObjective.RefreshMarket:
                ParseTarget(unregister);
                Toggle<MarketsModel.OnMarketChangedEvent>(events, unregister, OnMarketChanged);
                break;
            case QuestObjective.SendHearts:
                ParseTarget(unregister);
                Toggle<FriendsModel.GiftSentEvent>(events, unregister, _ => CountIf(QuestTarget.Friend, "GiftSentEvent"));
                break;
            default:
                // An unclaimed objective of a kind without a case above throws here during Init,
                // which stops the construction of its event instance.
                throw new ArgumentOutOfRangeException(nameof(unregister), ObjectiveType, "CurrencyEvent row " + DefData.id + ": no counting rule");
        }
    }

    /// <summary>
    /// With unregister true this adds nothing, since SetEvents has already run the undo actions.
    /// The undo action captures the very handler that was registered, because an equal-looking
    /// lambda created later need not be the same delegate.
    /// </summary>
    private void Toggle<T>(EventAggregator events, bool unregister, QuillMoor.Common.EventHandler<T> handler)
        where T : IEvent
    {
        if (!unregister)
        {
            events.Register(handler, HandlerPriority.Normal);
            _unsubscribe.Add(() => events.Unregister(handler));
        }
    }

    private void ParseTarget(bool unregister)
    {
        if (!unregister)
        {
            _questTarget = EnumText.Parse<QuestTarget>(DefData.objective_target, "CurrencyEvent row " + DefData.id + " objective_target");
        }
    }

    private void CountIf(QuestTarget wanted, string handler)
    {
        if (Targets(wanted, handler))
        {
            AddCount(1);
        }
    }

    private void OnQuestClaimed(DailyQuestsModel.DailyQuestClaimedEvent e)
    {
        // The row's target decides which quest period counts; a target outside these three throws
        // when a quest is claimed, not at registration.
        var wanted = _questTarget switch
        {
            QuestTarget.DailyQuest => QuestType.Daily,
            QuestTarget.WeeklyQuest => QuestType.Weekly,
            QuestTarget.MonthlyQuest => QuestType.Monthly,
            _ => throw new ArgumentOutOfRangeException(nameof(e), _questTarget, "CurrencyEvent row " + DefData.id + ": not a quest kind"),
        };
        if (e.DailyQuest.Data.QuestType == wanted)
        {
            AddCount(1);
        }
    }

    private void OnObjectiveChanged(CurrencyEventChanged e)
    {
        // Ignoring CompleteEvent items breaks the loop that would arise from this objective's own
        // SetCount raising the same event. Changes in other currency events also arrive here, but
        // the recount then gives the same number and SetCount does nothing.
        if (e.CurrencyEventItemReadOnly is CurrencyEventItem other && other.ObjectiveType != QuestObjective.CompleteEvent)
        {
            RecountClaimed();
        }
    }

    /// <summary>
    /// Counting from scratch makes the result independent of how many change events arrive: with
    /// three other objectives, two of them claimed, the count is 2.
    /// </summary>
    private void RecountClaimed() =>
        SetCount(_parent.Items.Count(i => i.IsClaimed && i.ObjectiveType != QuestObjective.CompleteEvent));

    // The target names the loop; a win in any other loop, or a target that names none, counts nothing.
    private void CountWinIn(CoreLoop won)
    {
        if (EnumText.TryParse<CoreLoop>(DefData.objective_target, out var loop) && loop == won)
        {
            AddCount(1);
        }
    }

    // Markets also change when they are created or an item is bought: only the player's refreshes count.
    private void OnMarketChanged(MarketsModel.OnMarketChangedEvent e)
    {
        if (e.ByPlayer)
        {
            CountIf(QuestTarget.Market, "OnMarketRefreshed");
        }
    }

    private void OnRewardAdded(RewardsModel.RewardAddedEvent e)
    {
        if (_questTarget != QuestTarget.AnyShop)
        {
            // Called only for its warning: the targets are known to differ here, so the result is
            // not needed.
            Targets(QuestTarget.AnyShop, "OnRewardAdded");
            return;
        }

        if (ShopSources.Contains(e.RewardSource))
        {
            AddCount(1);
        }
    }

    private void OnPricePaid(PriceModel.PricePayedEvent e)
    {
        var price = e.Price;
        if (price.Type != PriceType.Currencies)
        {
            return;
        }

        var currency = _currencyDefModel.GetDefinition(DefData.objective_target, false, true)!;
        // Payments stop counting once the goal is reached, though the last one counts in full: at
        // 90 of 100 a payment of 50 gives 140, and the next is ignored.
        if (price.Id == currency.def_id && Count < DefData.objective_count)
        {
            AddCount(price.Amount);
        }
    }

    private void SetHeroEvents(EventAggregator events, bool unregister)
    {
        _heroCondition ??= _parent.HeroObjectiveDefModel.GetDefinition(DefData.objective_target, false, true)!;
        // The two flags are independent, so a row with both set counts summoned and retired heroes
        // into the same total.
        if (_heroCondition.summon)
        {
            Toggle<RewardsModel.HeroRewardAddedEvent>(events, unregister, OnHeroReward);
            Toggle<HeroModel.OnHeroesAddedEvent>(events, unregister, OnHeroesAdded);
        }

        if (_heroCondition.retirement)
        {
            Toggle<HeroModel.OnHeroRemovedEvent>(events, unregister, OnHeroRemoved);
        }
    }

    private bool Matches(ElementType element, int stars)
    {
        var condition = _heroCondition!;
        var wanted = EnumText.Parse<ElementType>(condition.element, "CurrencyEventHeroObjective row " + condition.id + " element");
        // None and 0 act as wildcards: element None with stars 5 accepts a 5-star hero of any
        // element, but stars compare for equality, so a 6-star hero fails.
        return (wanted == ElementType.None || wanted == element) && (condition.stars == 0 || condition.stars == stars);
    }

    private void OnHeroReward(RewardsModel.HeroRewardAddedEvent e)
    {
        var hero = _parent.HeroModel.GetHero(e.HeroInstId);
        if (hero != null && Matches(hero.GetElement(), hero.GetStars()))
        {
            AddCount(1);
        }
    }

    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent e)
    {
        var gacha = EnumText.Parse<Gacha>(_heroCondition!.gacha, "CurrencyEventHeroObjective row " + _heroCondition.id + " gacha");
        // A gacha of None accepts heroes from any source; otherwise its numeric value must equal
        // the event's.
        if (gacha != Gacha.None && (int)gacha != e.Gacha)
        {
            return;
        }

        // One event can carry several heroes: three matches out of ten add 3, and no match adds 0,
        // which SetCount turns into no change and no event.
        AddCount(e.Heroes.Count(h => Matches(h.GetElement(), h.GetStars())));
    }

    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e)
    {
        if (e.RemovedHeroSource == HeroModel.RemovedHeroSource.Disassemble && Matches(e.HeroData.GetElement(), e.HeroData.GetStars()))
        {
            AddCount(1);
        }
    }
}
