/*
 * Shows the selected mail and carries out claims and deletions. ShowDetail sets Selected and
 * redraws the panel, with the text and rewards appearing after short delays. A claim collects the
 * rewards, passes CheckStorage, then goes through AroundGrant, whose first callback sends the
 * command and updates the model and whose second opens the rewards popup. Deletions send a
 * command, change the model and end in RefreshAfterDelete. Row taps and confirmations arrive on
 * the screen's event aggregator, while seen, claimed and deleted events arrive on the multiplayer
 * context's own.
 */
using Brix.Client.Screens.Altar;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Social;
using AppMailsModel = QuillMoor.Online.Social.AppMailsModel;

namespace Brix.Client.Screens.Social;

public sealed partial class AppMailsTabBehaviour
{
    /// <summary>
    /// Seconds after ShowDetail until the text appears; the rewards panel follows at RewardsDelay,
    /// 0.1 seconds later.
    /// </summary>
    public const float BodyDelay = 0.1f;
    public const float RewardsDelay = 0.2f;

    /// <summary>Shows the mail; an unseen one is marked seen on the backend and here.</summary>
    public void ShowDetail(AppMailData mail)
    {
        ArgumentNullException.ThrowIfNull(mail);
        if (Mails is not { } mails)
        {
            return;
        }

        // Set before the mail is marked seen, because RefreshSelected compares event ids with
        // Selected.
        Selected = mail;
        EmptyMailboxText?.Owner.SetActive(false);
        AllPanel?.SetActive(true);
        MailPanel?.SetActive(true);
        var (name, text) = Describe(this, mail, SystemMailName);
        NameText.PutPlain(name);
        BodyText.PutPlain(text, MaxBodyLength);
        BodyText?.Owner.SetActive(false);
        RewardsPanel?.SetActive(false);
        // Cancels the timers of the mail shown before. Otherwise its pending reward timer could
        // open the panel for a mail that has no rewards.
        DisposeLocalDelayedTasks();
        LocalDelayedTask(() => BodyText?.Owner.SetActive(true), BodyDelay);
        if (!mail.Visited)
        {
            SocialLink.Requests(this, ref _requests)?.SendPostRequest(new MailSeenPostRequestData { AppMailId = mail.Id }, _ => { });
            mails.SeenMail(mail.Id, true);
        }

        var rewards = mails.GetRewards(mail.Id);
        // The split lowers an amount inside this same list, so it has to run before the rewards
        // are drawn; drawn first, the bonus would be shown twice, once in the normal slot and once
        // with the badge.
        var vip = GameContext is GameContext game ? CreateVIPRewardAndModifyRewardList(game, mail, rewards) : default;
        GearRewards.Draw(this, RewardsContainer, rewards.Where(r => r.TypeId != 0), _rewardIcons);
        // TypeId 0 is the marker for no bonus. The badge joins _rewardIcons so that it is tracked
        // together with the slots drawn above.
        if (vip.TypeId != 0 && VIPRewardSlotWithBadge is { RewardSlotContainer: { } holder } badge && RewardsContainer != null
            && PresentationContext?.RewardIconModel.CreateRewardSlot(holder, vip, Popup.Mails, false) is { } slot)
        {
            badge.SetData(slot, RewardsContainer);
            _rewardIcons.Add(badge);
        }
        // The split changes amounts but removes no entry, so the count still tells whether the
        // mail carries rewards.
        if (rewards.Count > 0)
        {
            LocalDelayedTask(() => RewardsPanel?.SetActive(true), RewardsDelay);
        }

        ClaimedText?.Owner.SetActive(mail.Claimed);
        ClaimButton?.Owner.SetActive(!mail.Claimed && rewards.Count > 0);
    }

    /// <summary>
    /// A subscription delivery shows its VIP bonus apart: the bonus over the level-0 amount leaves the matching
    /// reward of <paramref name="rewards"/> and comes back as the returned reward (TypeId 0 when there is none).
    /// </summary>
    public static Reward CreateVIPRewardAndModifyRewardList(GameContext game, AppMailData mail, List<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(mail);
        ArgumentNullException.ThrowIfNull(rewards);
        var definitions = game.DefinitionsModel;
        var vipLevel = mail.Metadata?.VipLevel ?? 0;
        // A mail without metadata counts as level 0 and has no bonus to split off.
        if (vipLevel == 0 || definitions.VIP.GetDefinition(vipLevel, false, false) is not { level: >= 1 } vip)
        {
            return default;
        }

        var defId = definitions.AppMailsDefModel.GetDefinition(mail.DefId, true, false)?.id;
        // The mail belongs to a subscription when that subscription names the mail's definition
        // id; rows with an empty appmail_id are passed over so they cannot match.
        var subscription = definitions.SubscriptionsDefModel.GetDefinitions().FirstOrDefault(s => !string.IsNullOrEmpty(s.appmail_id) && s.appmail_id == defId);
        if (defId == null || subscription == null)
        {
            return default;
        }

        // Finds the level-0 amount and the row of the highest level not above the mail's. With
        // rows of 100 at level 0, 120 at level 1 and 150 at level 3, a level-2 mail gives a base
        // of 100 and a best of 120. Without a level-0 row the base stays 0 and the whole best
        // amount counts as bonus.
        var baseAmount = 0;
        var bestLevel = 0;
        SubscriptionRewardDefData? best = null;
        foreach (var row in definitions.SubscriptionRewardsDefModel.GetDefinitions().Where(r => r.subscription_id == subscription.id))
        {
            var level = definitions.VIP.GetDefinition(row.vip_id, false, false)!.level;
            if (level == 0)
            {
                baseAmount = row.reward_amount;
            }

            // The comparison with bestLevel accepts equality, so a level-0 row can be chosen at
            // the start and, between rows of equal level, the later one wins.
            if (level <= vip.level && level >= bestLevel)
            {
                best = row;
                bestLevel = level;
            }
        }

        // Following the example, 120 - 100 = 20. When the best row is the level-0 row itself the
        // difference is 0 and nothing is split off.
        var difference = best == null ? 0 : best.reward_amount - baseAmount;
        if (best == null || difference < 1)
        {
            return default;
        }

        var bonus = Reward.CreateReward(game.RewardsModel, best.reward_id, best.reward_type, best.reward_amount);
        // The bonus reward serves to compare type and id. Requiring an amount of at least the
        // difference keeps the remainder from going negative.
        var index = rewards.FindIndex(r => r.Amount >= difference && r.Type == bonus.Type && r.TypeId == bonus.TypeId);
        if (index < 0)
        {
            return default;
        }

        var split = rewards[index];
        // A delivered 120 becomes 100 in the list, and 20 is returned for the badge slot. The
        // changed copy has to be written back to its index for the list to see it.
        rewards[index] = split with { Amount = split.Amount - difference };
        return new Reward { Type = split.Type, TypeId = split.TypeId, Amount = difference, Level = split.Level };
    }

    public void OnClaimClicked()
    {
        // A claimed mail is never granted again, whatever the button shows.
        if (Selected is not { Claimed: false } mail || Mails is not { } mails)
        {
            return;
        }

        // Read from the model again, because ShowDetail may have lowered an amount in the list it
        // drew, and the claim must cover the VIP bonus too.
        var rewards = mails.GetRewards(mail.Id);
        if (!CheckStorage(rewards))
        {
            return;
        }

        // The merged rewards are for the popup; the command carries the list as the mail holds it.
        var merged = new RewardsDictionary();
        rewards.ForEach(merged.AddReward);

        // First finds of the claim show before the rewards list.
        City.NewLootModel.AroundGrant(
            PresentationContext,
            () =>
            {
                AddCommand(new ClaimMailCommandInputData { AppMailIds = [mail.Id], Rewards = rewards }, true);
                mails.ClaimMail(mail.Id, true);
            },
            () => ShowRewardPopup(merged));
    }

    public void OnClaimAll()
    {
        if (Mails is not { } mails)
        {
            return;
        }

        var ids = new List<int>();
        var all = new List<Reward>();
        var merged = new RewardsDictionary();
        foreach (var mail in mails.GetMails().Where(m => !m.Claimed))
        {
            // Mails without rewards are left out of the claim and stay unclaimed.
            var rewards = mails.GetRewards(mail.Id);
            if (rewards.Count == 0)
            {
                continue;
            }

            ids.Add(mail.Id);
            all.AddRange(rewards);
            rewards.ForEach(merged.AddReward);
        }

        // The check covers the sum over the collected mails, so the claim is all or nothing: if
        // the total does not fit, none of them is claimed.
        if (!CheckStorage(all))
        {
            return;
        }

        City.NewLootModel.AroundGrant(
            PresentationContext,
            () =>
            {
                AddCommand(new ClaimMailCommandInputData { AppMailIds = ids, Rewards = all }, true);
                // Passes false per mail, unlike the single claim, and calls DispatchSeenEvent once
                // after the loop.
                ids.ForEach(id => mails.ClaimMail(id, false));
                mails.DispatchSeenEvent();
                if (ids.Count > 0)
                {
                    if (Selected is { } selected)
                    {
                        ShowDetail(selected);
                    }

                    RefreshCells();
                }
            },
            () =>
            {
                if (ids.Count > 0)
                {
                    ShowRewardPopup(merged);
                }
            });
    }

    /// <summary>Deletes every claimed mail at once; the command goes out even when none is claimed.</summary>
    public void OnDeleteClaimed()
    {
        if (Mails is not { } mails)
        {
            return;
        }

        // ToList fixes the ids before DeleteMail starts to change the mails they are read from.
        var ids = mails.GetMails().Where(m => m.Claimed).Select(m => m.Id).ToList();
        AddCommand(new DeleteMailCommandInputData { AppMailIds = ids });
        ids.ForEach(mails.DeleteMail);
        RefreshAfterDelete();
    }

    /// <summary>After a deletion the last mail is shown and the list scrolls towards its end.</summary>
    public void RefreshAfterDelete()
    {
        if (Mails is not { } mails)
        {
            return;
        }

        var list = mails.GetMails();
        if (list.Count == 0)
        {
            HideDetail();
        }
        else
        {
            ShowDetail(list[^1]);
        }

        _source.SetExternData(list);
        // Runs after ShowDetail or HideDetail so the refilled rows are marked against the new
        // Selected. The count serves as the offset, from which RefillCells steps back to keep the
        // last rows in view.
        RefillCells(list.Count);
    }

    /// <summary>Heroes and weapons must fit their storages; otherwise the info popup tells which is full.</summary>
    public bool CheckStorage(IReadOnlyList<Reward> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        // Without a game context capacity cannot be checked, so the claim is refused without a
        // popup.
        if (GameContext is not GameContext game)
        {
            return false;
        }

        // Reward types are held as strings, hence the comparison with enum names. Random weapons
        // take weapon storage like named ones.
        var heroes = rewards.Where(r => r.Type == nameof(RewardType.Heroes)).Sum(r => (int)r.Amount);
        var weapons = rewards.Where(r => r.Type is nameof(RewardType.Weapons) or nameof(RewardType.WeaponsRandom)).Sum(r => (int)r.Amount);
        // Heroes are tested first, so when both storages are full the message is the one for
        // heroes.
        var message = !game.HeroModel.IsEnoughStorageCapacity(heroes) ? "BLD140" : !game.WeaponModel.IsEnoughStorageCapacity(weapons) ? "BLD139" : null;
        if (message == null)
        {
            return true;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("BLD138"), Message = Translate(message) });
        return false;
    }

    private void ShowRewardPopup(RewardsDictionary rewards) =>
        PresentationContext?.PopupModel.OpenPopup(Popup.RewardsList, new RewardsListBehaviour.Properties { FromPrefab = true, Rewards = rewards.ToList(), ReadOnly = true, Title = Translate("FRM029") ?? "" });

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<AppMailBehaviour.OnAppMailClickedEvent>(OnMailClicked, HandlerPriority.Normal);
        EventAggregator?.Register<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed, HandlerPriority.Normal);
        if (Multiplayer?.EventAggregator is { } events)
        {
            events.Register<AppMailsModel.MailSeenEvent>(OnMailSeen, HandlerPriority.Normal);
            events.Register<AppMailsModel.OnMailClaimedEvent>(OnMailClaimed, HandlerPriority.Normal);
            events.Register<AppMailsModel.MailDeletedEvent>(OnMailDeleted, HandlerPriority.Normal);
        }
    }

    /// <summary>
    /// Mirrors RegisterEvents; an event registered there needs its counterpart here, on the same
    /// aggregator and with the same handler.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<AppMailBehaviour.OnAppMailClickedEvent>(OnMailClicked);
        EventAggregator?.Unregister<ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent>(OnDeleteConfirmed);
        if (Multiplayer?.EventAggregator is { } events)
        {
            events.Unregister<AppMailsModel.MailSeenEvent>(OnMailSeen);
            events.Unregister<AppMailsModel.OnMailClaimedEvent>(OnMailClaimed);
            events.Unregister<AppMailsModel.MailDeletedEvent>(OnMailDeleted);
        }
    }

    private void OnMailClicked(AppMailBehaviour.OnAppMailClickedEvent e)
    {
        if (ParentActive && IsActive)
        {
            // Selects the mail first, because the row refresh marks the row whose id equals that
            // of Selected.
            ShowDetail(e.Mail);
            RefreshCells();
        }
    }

    private void OnDeleteConfirmed(ConfirmDeleteMailBehaviour.OnDeleteConfirmedEvent e)
    {
        if (IsActive)
        {
            RefreshAfterDelete();
        }
    }

    private void OnMailSeen(AppMailsModel.MailSeenEvent e) => RefreshSelected(e.MailId);

    private void OnMailClaimed(AppMailsModel.OnMailClaimedEvent e) => RefreshSelected(e.MailId);

    private void RefreshSelected(int mailId)
    {
        // Events about mails other than the one on display are ignored.
        if (Selected is { } mail && mail.Id == mailId)
        {
            RefreshCells();
            ShowDetail(mail);
        }
    }

    private void OnMailDeleted(AppMailsModel.MailDeletedEvent e)
    {
        if (Mails is { } mails)
        {
            // Refreshes the list from the top and leaves the detail alone; choosing the next mail
            // is up to RefreshAfterDelete, which runs after a bulk deletion and after a confirmed
            // one.
            _source.SetExternData(mails.GetMails());
            RefillCells(0);
        }
    }
}
