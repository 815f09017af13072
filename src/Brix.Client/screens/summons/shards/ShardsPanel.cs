/*
 * Lists the player's hero shard stacks in a fixed set of cells. Refill filters the model's stacks,
 * fills the cells in order and hides the rest; it runs at the start and again on each shard
 * change. A tap comes back as an event from the icon, and OnShardIconClicked opens the detail
 * popup if the icon belongs to this page.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// The player's hero shards as the heroes screen's shards page lists them: every hero stack holding some, in the
/// model's order; a tap opens the stack's detail popup. The message shows while no stack of any kind holds any.
/// </summary>
public sealed class ShardsPanel : Behaviour
{
    private readonly List<IShardDataReadOnly> _filtered = new();

    public List<ShardSlot> Cells { get; } = new();

    public SceneObject? ShardsInfoText { get; set; }

    public IReadOnlyList<IShardDataReadOnly> Filtered => _filtered;

    public static List<IShardDataReadOnly> FilterData(IEnumerable<IShardDataReadOnly> stacks) =>
        stacks.Where(s => s.GetAmount() > 0 && s.ShardType == ShardType.Hero).ToList();

    public void Refill()
    {
        var all = GameContext?.ShardModelReadOnly.PlayerShardsReadOnly ?? new List<IShardDataReadOnly>();
        _filtered.Clear();
        _filtered.AddRange(FilterData(all));
        for (var i = 0; i < Cells.Count; i++)
        {
            // Cells are reused, not made here: with 3 stacks, cells 0 to 2 show and the others are
            // hidden with their old content.
            Cells[i].Owner.SetActive(i < _filtered.Count);
            if (i < _filtered.Count)
            {
                // Popup.None marks the icon as lying on a page and not in a popup;
                // OnShardIconClicked tests for it.
                Cells[i].SetShardData(_filtered[i], Popup.None);
            }
        }

        // Judged on the unfiltered stacks, so a player with only weapon shards sees neither cells
        // nor message.
        ShardsInfoText?.SetActive(!all.Any(s => s.GetAmount() > 0));
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        Refill();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<ShardModel.OnShardChangedEvent>(OnShardChanged, HandlerPriority.Normal);
        EventAggregator?.Register<ShardIcon.OnClickedEvent>(OnShardIconClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ShardModel.OnShardChangedEvent>(OnShardChanged);
        EventAggregator?.Unregister<ShardIcon.OnClickedEvent>(OnShardIconClicked);
    }

    private void OnShardChanged(ShardModel.OnShardChangedEvent e) => Refill();

    private void OnShardIconClicked(ShardIcon.OnClickedEvent e)
    {
        // The event can come from an icon elsewhere, such as the slot inside a popup, so the icon
        // must also be one of this page's cells.
        if (e.ShardIcon.ParentPopup == Popup.None && e.ShardData != null && Cells.Exists(c => c.Icon == e.ShardIcon))
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.ShardDetail, new ShardDetailBehaviour.OpenProperties { ShardData = e.ShardData, FromPrefab = true });
        }
    }
}
