using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Decides each building's badge and new mark: heroes and storage follow their unseen records, the campaign its
/// full loot and boss button, the prestige portal its reset; every newly unlocked loop is recorded as new.
/// </summary>
public sealed class CityNotificationsBehaviour : Behaviour
{
    private static readonly NotificationType[] HeroesTypes = [NotificationType.HeroesInstances, NotificationType.FragmentsReady];
    private static readonly NotificationType[] StorageTypes = [NotificationType.WeaponsInstances, NotificationType.Currencies, NotificationType.Items];

    /// <summary>The city's building slots; a building gets its marks once it has loaded.</summary>
    public List<CityAddressableElement> Slots { get; set; } = new();

    private IEnumerable<CityLocation> Locations => Slots.Select(s => s.CityLocation).OfType<CityLocation>();

    /// <summary>Applies every rule once; the buildings keep what they show until the next event of a rule.</summary>
    public void RefreshAll()
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        var notifications = game.NotificationModelReadOnly;
        foreach (var location in Locations)
        {
            location.SetNewIcon(notifications.GetNotification(NotificationType.Loop, (int)location.DefId, false) != null);
        }

        Set(CoreLoop.Heroes, AnyUnseen(game, HeroesTypes));
        Set(CoreLoop.Storage, AnyUnseen(game, StorageTypes));
        Set(CoreLoop.ResetCampaign, game.CampaignModel.CanReset);
        RefreshCampaign(game);
        RecordNewLoops(game);
    }

    /// <summary>At start, once the buildings hold their locks and this component hears the badge events.</summary>
    protected override void StartInternal()
    {
        base.StartInternal();
        RefreshAll();
        foreach (var slot in Slots)
        {
            if (!slot.IsLoaded)
            {
                slot.LoadCompleted += RefreshAll;
            }
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var game = EventAggregatorGame;
        game?.Register<NotificationModel.OnNotificationAddedEvent>(OnAdded, HandlerPriority.Normal);
        game?.Register<NotificationModel.OnNotificationsRemovedEvent>(OnRemoved, HandlerPriority.Normal);
        game?.Register<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage, HandlerPriority.Normal);
        game?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged, HandlerPriority.Normal);
        EventAggregator?.Register<LevelUpRewardBehaviour.LevelUpRewardClaimedEvent>(OnLevelUpClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var game = EventAggregatorGame;
        game?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnAdded);
        game?.Unregister<NotificationModel.OnNotificationsRemovedEvent>(OnRemoved);
        game?.Unregister<CampaignModel.OnNewMaxStageEvent>(OnNewMaxStage);
        game?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChanged);
        EventAggregator?.Unregister<LevelUpRewardBehaviour.LevelUpRewardClaimedEvent>(OnLevelUpClaimed);
    }

    private static bool AnyUnseen(GameContext game, NotificationType[] types) =>
        types.Any(t => game.NotificationModelReadOnly.GetNotifications(t, false).Count > 0);

    private CityLocation? Find(CoreLoop loop) => Slots.Find(s => s.CoreLoop == loop)?.CityLocation;

    private void Set(CoreLoop loop, bool on) => Find(loop)?.SetNotification(on);

    private void RefreshCampaign(GameContext game) =>
        Set(CoreLoop.Campaign, game.CampaignModel.IsLootFull || game.CampaignModel.IsBossStageButton);

    /// <summary>Every loop open to the player that never had a record gets one, which turns its new mark on.</summary>
    private void RecordNewLoops(GameContext game)
    {
        var level = game.PlayerModel.GetLevel();
        var stage = game.CampaignModel.GetMaxStageIdEver();
        foreach (var row in game.DefinitionsModel.LoopsDefModel.GetDefinitions())
        {
            // A building still loading has not yet applied its own rule; it is judged once it has loaded.
            var slot = Slots.Find(s => s.CoreLoop == (CoreLoop)row.def_id);
            if (slot is { CityLocation: null })
            {
                continue;
            }

            var open = slot?.CityLocation is not { } location || !location.IsLockedBy(LockType.Default);
            if (open && LoopLockRule.GetLoopLockType(row, level, stage) == LoopLockType.Unlocked
                && !game.NotificationModelReadOnly.WasNotification(NotificationType.Loop, row.def_id))
            {
                AddCommand(new SetNotificationsInput { Type = (int)NotificationType.Loop, TypeId = row.def_id, Seen = false });
            }
        }
    }

    private void OnAdded(NotificationModel.OnNotificationAddedEvent e) => OnChanged(e.NotificationData.NotificationType, e.NotificationData.TypeId, true);

    private void OnRemoved(NotificationModel.OnNotificationsRemovedEvent e)
    {
        foreach (var data in e.Notifications)
        {
            OnChanged(e.NotificationType, data.TypeId, false);
        }
    }

    private void OnChanged(NotificationType type, int typeId, bool added)
    {
        if (CityGame.Of(this) is not { } game)
        {
            return;
        }

        if (type == NotificationType.Loop)
        {
            Find((CoreLoop)typeId)?.SetNewIcon(added);
        }
        else if (HeroesTypes.Contains(type))
        {
            Set(CoreLoop.Heroes, AnyUnseen(game, HeroesTypes));
        }
        else if (StorageTypes.Contains(type))
        {
            Set(CoreLoop.Storage, AnyUnseen(game, StorageTypes));
        }
    }

    // The buildings a new level opens are marked once the player has claimed the level, not under its popup.
    private void OnLevelUpClaimed(LevelUpRewardBehaviour.LevelUpRewardClaimedEvent e)
    {
        if (CityGame.Of(this) is { } game)
        {
            RecordNewLoops(game);
        }
    }

    private void OnNewMaxStage(CampaignModel.OnNewMaxStageEvent e)
    {
        if (CityGame.Of(this) is { } game)
        {
            RefreshCampaign(game);
            RecordNewLoops(game);
        }
    }

    private void OnCurrencyChanged(CurrencyModel.OnCurrencyChangedEvent e)
    {
        if (CityGame.Of(this) is { } game)
        {
            Set(CoreLoop.ResetCampaign, game.CampaignModel.CanReset);
            RefreshCampaign(game);
        }
    }
}
