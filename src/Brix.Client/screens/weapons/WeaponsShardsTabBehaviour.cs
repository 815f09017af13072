using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons.Shards;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>
/// The weapon shards tab: one shard slot per weapon-shard stack the player holds, kept in step with the shard
/// model; a shard opens its detail popup, where its weapon can be looked at or summoned.
/// </summary>
public sealed class WeaponsShardsTabBehaviour : TabBehaviour
{
    [NotCopied] private Dictionary<IShardDataReadOnly, ShardSlot> _shardIcons = new(ReferenceEqualityComparer.Instance);
    [NotCopied] private bool _initialized;

    /// <summary>Where the slots are placed, in the order they are added.</summary>
    public SceneObject? Container { get; set; }

    public ScreenKit? Kit { get; set; }

    /// <summary>Shown while the player holds no weapon shards, so the page never stands blank.</summary>
    public Brix.Engine.Ui.Label? EmptyText { get; set; }

    public IReadOnlyDictionary<IShardDataReadOnly, ShardSlot> ShardIcons => _shardIcons;

    public bool Initialized => _initialized;

    public void CreateIcons() => UpdateShardIcons(Shards?.PlayerShardsReadOnly.Where(s => s.GetAmount() > 0 && s.ShardType == ShardType.Weapon).ToList() ?? []);

    public void AddShardIcon(IShardDataReadOnly shard)
    {
        if (Kit == null || Container == null)
        {
            return;
        }

        var slot = ShardWidgets.Slot(Kit, Container, "Shard");
        slot.SetShardData(shard, Popup.None);
        _shardIcons[shard] = slot;
        EmptyText?.Owner.SetActive(false);
    }

    public void RemoveShardIcon(IShardDataReadOnly shard, bool removeFromDictionary)
    {
        if (_shardIcons.TryGetValue(shard, out var slot))
        {
            slot.Owner.Destroy();
        }

        if (removeFromDictionary)
        {
            _shardIcons.Remove(shard);
        }

        EmptyText?.Owner.SetActive(_shardIcons.Count == 0);
    }

    public void UpdateShardIcons(IReadOnlyList<IShardDataReadOnly> shards)
    {
        foreach (var slot in _shardIcons.Values)
        {
            slot.Owner.Destroy();
        }

        _shardIcons = new Dictionary<IShardDataReadOnly, ShardSlot>(ReferenceEqualityComparer.Instance);
        foreach (var shard in shards)
        {
            AddShardIcon(shard);
        }

        EmptyText?.Owner.SetActive(_shardIcons.Count == 0);
    }

    protected override void Init()
    {
        base.Init();
        CreateIcons();
        _initialized = true;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<ShardModel.OnShardChangedEvent>(OnShardChanged);
        EventAggregator?.Register<ShardIcon.OnClickedEvent>(OnShardIconClicked);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ShardModel.OnShardChangedEvent>(OnShardChanged);
        EventAggregator?.Unregister<ShardIcon.OnClickedEvent>(OnShardIconClicked);
    }

    private IShardModel? Shards => GameContext?.ShardModelReadOnly;

    /// <summary>Runs whether or not the page is shown, so the slots always match the stacks.</summary>
    private void OnShardChanged(ShardModel.OnShardChangedEvent e)
    {
        var shard = e.ShardData;
        if (shard.ShardType != ShardType.Weapon)
        {
            return;
        }

        if (shard.GetAmount() <= 0)
        {
            RemoveShardIcon(shard, true);
        }
        else if (_shardIcons.TryGetValue(shard, out var slot))
        {
            slot.RefreshAmount();
        }
        else
        {
            AddShardIcon(shard);
        }
    }

    private void OnShardIconClicked(ShardIcon.OnClickedEvent e)
    {
        if (_parent is { IsActive: true } && IsActive && e.ShardIcon.ParentPopup == Popup.None)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.ShardDetail, new ShardDetailBehaviour.OpenProperties { ShardData = e.ShardData, FromPrefab = true });
        }
    }
}
