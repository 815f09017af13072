using System.Runtime.CompilerServices;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// Collects the first finds of a player action from the badge notifications while it runs, and shows them one by
/// one in the "NewLoot" popup when the screen that ran the action asks. Screens call <see cref="ClearBuffer"/>,
/// run their commands, then <see cref="ShowNewRewards"/> with the rest of their flow. Also the one way summons
/// reveal new heroes.
/// </summary>
public sealed class NewLootModel : QuillModel<PresentationContext>
{
    // The framework knows no feature models: this one is made for a context the first time a screen asks.
    private static readonly ConditionalWeakTable<PresentationContext, NewLootModel> Models = new();

    private EventAggregator? _gameEvents;

    public NewLootModel(PresentationContext context)
        : base(context)
    {
        context.ModelsContainer.AddDisposable(this);
    }

    public List<NewLoot> NewLootBuffer { get; } = new();

    public static NewLootModel Of(PresentationContext context) => Models.GetValue(context, c =>
    {
        var model = new NewLootModel(c);
        model.Init();
        return model;
    });

    public override void Init()
    {
        base.Init();
        _gameEvents = Context.GameContext.EventAggregator;
        _gameEvents.Register<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded, HandlerPriority.Normal);
    }

    public override void Dispose()
    {
        _gameEvents?.Unregister<NotificationModel.OnNotificationAddedEvent>(OnNotificationAdded);
        _gameEvents = null;
        base.Dispose();
    }

    public void ClearBuffer() => NewLootBuffer.Clear();

    /// <summary>
    /// The calling pattern of a screen that grants rewards: the buffer is cleared, the grant runs, the first finds
    /// show, then the screen's own flow goes on; without a presentation context it goes on at once.
    /// </summary>
    public static void AroundGrant(PresentationContext? context, Action grant, Action then)
    {
        var model = context == null ? null : Of(context);
        model?.ClearBuffer();
        grant();
        if (model != null)
        {
            model.ShowNewRewards(null, then);
        }
        else
        {
            then();
        }
    }

    /// <summary>Shows what the buffer holds (the rewards are not consulted); with nothing new the callback runs at once.</summary>
    public void ShowNewRewards(RewardsDictionary? rewards, Action? onCloseCallback)
    {
        var loot = NewLootBuffer.ToList();
        NewLootBuffer.Clear();

        // A build without the popup (a screen shown on its own) goes on as if nothing were new.
        if (loot.Count == 0 || !Context.Host.Engine.Scenes.IsRegistered(Popup.NewLoot.Id))
        {
            onCloseCallback?.Invoke();
            return;
        }

        Context.PopupModel.OpenPopup(Popup.NewLoot, new NewLootBehaviour.OpenProperties { NewLoot = loot, OnCloseCallback = onCloseCallback });
    }

    /// <summary>Reveals heroes whose definition the player never owned before; a summon without such heroes goes straight to its summary.</summary>
    public void ShowNewHeroes(SummonType? summonType, IReadOnlyList<IHeroDataReadOnly> heroes, IReadOnlyList<IHeroDataReadOnly> newHeroes, bool showCount, bool showBackground = false, bool showNotSeen = false)
    {
        if (newHeroes.Count == 0)
        {
            if (summonType is { } summon)
            {
                Context.PopupModel.OpenPopup(Popup.SummaryHeroes, new SummaryBehaviour.OpenProperties { FromPrefab = true, Heroes = heroes.ToList(), SummonType = summon, ParentPopup = Popup.NewHeroes });
            }

            return;
        }

        Context.PopupModel.OpenPopup(Popup.NewHeroes, new NewHeroesBehaviour.OpenProperties
        {
            // From the template wherever one is registered; hosts that only know the reveal's scene open that.
            FromPrefab = NewHeroesBehaviour.HasTemplate(Context.Host.Engine),
            Heroes = heroes.ToList(),
            NewHeroes = newHeroes.ToList(),
            SummonType = summonType,
            ShowCount = showCount,
            ShowBackground = showBackground,
            ShowNotSeen = showNotSeen,
        });
    }

    /// <summary>The first row of the sheet of that type and, when a type id is given, exactly that type id.</summary>
    public static NewLootDefData? FindRow(DefinitionsModel definitions, string type, string typeId) =>
        definitions.NewLootDefModel.GetDefinitions().FirstOrDefault(r => r.type == type && (typeId.Length == 0 || r.type_id == typeId));

    private void OnNotificationAdded(NotificationModel.OnNotificationAddedEvent e)
    {
        if (e.Reward is not { } reward || reward.Type == nameof(RewardType.PlayerIcons))
        {
            return;
        }

        var definitions = Context.GameContext.DefinitionsModel;
        NewLootDefData? row;
        switch (e.NotificationData.NotificationType)
        {
            case NotificationType.Currencies:
                var currency = definitions.CurrencyDefModel.GetDefinition(reward.TypeId, true, false);
                if (currency is not { notifiable: true })
                {
                    return;
                }

                row = FindRow(definitions, nameof(RewardType.Currencies), currency.id ?? string.Empty);
                break;
            case NotificationType.ItemType:
                row = FindRow(definitions, nameof(RewardType.Items), definitions.ItemDefModel.GetDefinition(reward.TypeId, true, false)?.type ?? string.Empty);
                break;
            case NotificationType.FragmentFirstTime:
                row = FindRow(definitions, nameof(RewardType.Shards), string.Empty);
                break;
            case NotificationType.Weapons:
                row = FindRow(definitions, nameof(RewardType.Weapons), string.Empty);
                break;
            default:
                return;
        }

        NewLootBuffer.Add(new NewLoot(reward, row));
    }
}
