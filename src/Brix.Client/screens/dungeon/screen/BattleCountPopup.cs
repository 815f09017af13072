using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The dungeon's panel for choosing a number of battles. Nothing starts battles from it yet: both its battle
/// and its close button only put it away.
/// </summary>
public sealed class BattleCountPopup : Behaviour
{
    public DungeonBehaviour? DungeonBehaviour { get; set; }

    public Label? Caption { get; set; }

    public Label? InputField { get; set; }

    public PriceButtonElement? BattleButton { get; set; }

    public void OnBattleClicked() => Owner.SetActive(false);

    public void OnCloseClicked() => Owner.SetActive(false);
}
