/*
 * Runs the popup for one shard stack, offering a sale or a summon. OnActivateStarted takes the
 * stack from the open properties, fills the texts and the slot and calls Draw, which runs again
 * whenever that stack changes. A summon of one hero sends a command, and OnHeroesAdded then closes
 * the popup and starts the reveal; other summons pass the stack on to the summon popup. Build
 * creates the controls and binds the two buttons.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>
/// One shard stack: sell it while it is short of a summon, summon once it holds enough (at once for exactly
/// one hero with room for it, else through the summon popup). Weapon shards make nothing, so they offer no summon.
/// </summary>
public sealed class ShardDetailBehaviour : PopupBehaviour<ShardDetailBehaviour.OpenProperties>
{
    /// <summary>
    /// Null until the popup is opened with a stack; Draw and the click handlers do nothing without
    /// it.
    /// </summary>
    private IShardDataReadOnly? _shardData;
    private bool _readOnly;

    public enum State
    {
        Ready = 0,
        UnReady = 1,
    }

    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public ShardSlot? ShardSlot { get; set; }

    public ButtonElement? SellButton { get; set; }

    public ButtonElement? SummonButton { get; set; }

    public State CurrentState { get; private set; } = State.UnReady;

    public override PopupId PopupId => Popup.ShardDetail;

    protected override bool IsFromPrefab => true;

    public void Draw()
    {
        if (_shardData == null)
        {
            return;
        }

        ShardSlot?.RefreshAmount();
        // Exactly the summon amount is enough: with 30 needed, 29 held is UnReady and 30 is Ready.
        CurrentState = _shardData.GetAmount() < _shardData.SummonAmount ? State.UnReady : State.Ready;
        var summonable = _shardData.ShardType == ShardType.Hero;
        // At most one button shows. A hero stack has Sell at 29 of 30 and Summon at 30 of 30, a
        // weapon stack has Sell at any amount, and read-only hides both.
        SellButton?.Owner.SetActive(!_readOnly && (CurrentState == State.UnReady || !summonable));
        SummonButton?.Owner.SetActive(!_readOnly && CurrentState == State.Ready && summonable);
    }

    public void OnSellClicked()
    {
        if (_shardData == null)
        {
            return;
        }

        PopupModel?.OpenPopup(Popup.ShardSell, new ShardSellBehaviour.OpenProperties { ShardData = _shardData, FromPrefab = true });
        PopupModel?.ClosePopup(PopupId);
    }

    public void OnSummonClicked()
    {
        // A summon amount of zero or less is refused because the count below divides by it,
        // although Draw can call such a stack Ready.
        if (_shardData is not { ShardType: ShardType.Hero } shard || GameContext is not { } game || shard.SummonAmount <= 0)
        {
            return;
        }

        // Whole summons only: 65 shards at 30 each give 2. Exactly 1 with storage space is
        // summoned at once; any other count, or a full storage, goes to the summon popup.
        var count = shard.GetAmount() / shard.SummonAmount;
        if (count == 1 && SummonGame.Heroes(game).GetFreeStorageSpace() > 0)
        {
            OnSummon();
            return;
        }

        PopupModel?.ClosePopup(PopupId);
        PopupModel?.OpenPopup(Popup.ShardSummon, new ShardSummonBehaviour.OpenProperties { ShardData = shard, FromPrefab = true });
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<ShardModel.OnShardChangedEvent>(OnShardChanged, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<ShardModel.OnShardChangedEvent>(OnShardChanged);
        // OnSummon's one-time handler may still be waiting when the popup goes away. Dropping it
        // keeps heroes added later from another source from starting a shard reveal.
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Both fields are set anew at each opening, so nothing stays from the previous stack;
        // missing properties leave no stack and read-only off.
        _shardData = properties?.ShardData;
        _readOnly = properties?.ReadOnly ?? false;
        if (_shardData == null)
        {
            return;
        }

        if (TitleText != null)
        {
            // A name without a translation is shown as it is, while an untranslated description is
            // left blank.
            TitleText.Text = Translate(_shardData.Name) ?? _shardData.Name;
        }

        if (DescriptionText != null)
        {
            DescriptionText.Text = Translate(_shardData.Description) ?? string.Empty;
        }

        ShardSlot?.SetShardData(_shardData, PopupId);
        Draw();
    }

    private void OnSummon()
    {
        IsInteractable = false;
        // The handler is registered before the command is added, so it is in place even if the
        // heroes arrive during AddCommand. The stack is known to be non-null, because
        // OnSummonClicked has checked it.
        EventAggregatorGame?.RegisterOnce<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded, HandlerPriority.Normal);
        AddCommand(new SummonFromShardCommandInputData { ShardDefId = _shardData!.def_id, Amount = 1 });
        IsInteractable = true;
    }

    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent added)
    {
        PopupModel?.ClosePopup(PopupId);
        // The reveal is asked for without the count and with its background.
        SummonReveal.ShowNewHeroes(PresentationContext, SummonType.Shard, added, false, true);
    }

    private void OnShardChanged(ShardModel.OnShardChangedEvent e)
    {
        // The event is raised for other stacks too; they are told apart by def_id, not by
        // reference.
        if (_shardData != null && e.ShardData.def_id == _shardData.def_id)
        {
            Draw();
        }
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        var popup = root.AddComponent<ShardDetailBehaviour>();
        // PopupFrame supplies the shared window with its title and slot; only the description and
        // the two buttons are added to the column it returns.
        var column = ShardWidgets.PopupFrame(root, kit, popup, new Vector2(980, 620), 400, out var title, out var slot);
        popup.TitleText = title;
        popup.ShardSlot = slot;
        popup.DescriptionText = kit.Paragraph(column, "Description", string.Empty, new Vector2(520, 150), 28);
        // Which of the two buttons is visible is not settled here but by Draw at each opening.
        popup.SummonButton = kit.Button(column, "SummonButton", popup.Translate("SUM010") ?? "Summon", ScreenKit.ButtonColour.Green, new Vector2(420, 92));
        Weapons.GearKit.Bind<ButtonElement, ShardDetailBehaviour>(popup.SummonButton, p => p.OnSummonClicked());
        popup.SellButton = kit.Button(column, "SellButton", popup.Translate("SUM011") ?? "Sell", ScreenKit.ButtonColour.Yellow, new Vector2(420, 92));
        Weapons.GearKit.Bind<ButtonElement, ShardDetailBehaviour>(popup.SellButton, p => p.OnSellClicked());
    }

    public sealed class OpenProperties : ScreenProperties, IOverrideCameraDepth
    {
        public IShardDataReadOnly? ShardData { get; set; }

        public bool ReadOnly { get; set; }

        public float OverrideCameraDepth { get; set; }
    }
}
