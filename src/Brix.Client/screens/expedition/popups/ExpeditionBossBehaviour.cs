/*
 * Runs the fight node's popup: opening it fills the texts from the node's kind and compares the
 * squad's power with the enemies'. Either button goes through Request, which closes the popup and
 * raises FightRequestedEvent; the fight itself is left to whoever listens for that event.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// The popup of a fight node (common, elite or the boss): the enemies' strength against the squad's, and the
/// buttons that fight it on the fight scene or settle it at once.
/// </summary>
public sealed class ExpeditionBossBehaviour : PopupBehaviour<ExpeditionNodePopupProperties>
{
    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? PowerText { get; set; }

    public Framework.TextButtonElement? FightButton { get; set; }

    public Framework.TextButtonElement? SkipButton { get; set; }

    public override PopupId PopupId => Popup.ExpeditionBoss;

    protected override bool IsFromPrefab => true;

    /// <summary>
    /// Ignores the argument, so the popup closes without animation whatever the caller asks for.
    /// </summary>
    public override void DeactivateView(bool withAnimation = true) => base.DeactivateView(false);

    public void OnFightClicked() => Request(false);

    public void OnSkipClicked() => Request(true);

    /// <summary>
    /// The widgets are reached through null checks, so a button not yet assigned when this runs
    /// gets no listener and raises no error.
    /// </summary>
    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
        FightButton?.OnClickEvent.AddListener(_ => OnFightClicked());
        SkipButton?.OnClickEvent.AddListener(_ => OnSkipClicked());
    }

    protected override void OnActivateStarted(ExpeditionNodePopupProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Without a node the texts and the stage row are those of a common enemy.
        var type = properties?.Node?.Type ?? ExpeditionNodeType.Enemy;
        TitleText.Put(Translate(ExpeditionNodeArt.NameCode(type)));
        DescriptionText.Put(Translate(ExpeditionNodeArt.DescriptionCode(type)));
        if (GameContext is GameContext game && game.ExpeditionModel.GetStageRow(type) is { } row)
        {
            var squad = game.ExpeditionModel.LivingSquad();
            // Each living hero's power is multiplied by GetHeroHp: 200 power with a value of 0.5
            // adds 100.
            var power = squad.Sum(h => h.Power * game.ExpeditionModel.GetHeroHp(h));
            var enemy = ExpeditionFight.Enemies(row, game.DefinitionsModel, 0).Power;
            PowerText.Put(Translate("EXP050", NumberFormatter.ToFormattedString(power), NumberFormatter.ToFormattedString(enemy)));
        }
    }

    private void Request(bool skip)
    {
        // With no node open, the click does nothing and the popup stays up.
        if (_openProperties?.Node is not { } node)
        {
            return;
        }

        // The node is already held in a local, so the event can carry it whatever closing does to
        // the open properties.
        DeactivateView(false);
        EventAggregator?.Trigger(new FightRequestedEvent { Node = node, Skip = skip });
    }

    /// <summary>The player chose to fight the node.</summary>
    public sealed class FightRequestedEvent : IEvent
    {
        public required ExpeditionNodeDataSlim Node { get; init; }

        public bool Skip { get; init; }
    }
}
