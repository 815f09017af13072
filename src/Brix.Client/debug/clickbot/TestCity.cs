using Brix.Engine.Ui;

namespace Brix.Client.Debug.ClickBot;

/// <summary>
/// Walks through the city's buildings, back home after each. A building whose loop this build cannot open yet (its
/// button is not interactable when the test starts) is left out, so the walk covers what the build has.
/// </summary>
public sealed class TestCity : TestBotTest
{
    public const float StepDelay = 2.5f;
    public const string BuildingsParent = "CityCanvas";

    /// <summary>Each building in walking order, with the parent and name of the button that leads home from it.</summary>
    public static readonly (string Building, string HomeParent, string HomeButton)[] Steps =
    [
        ("Campaign", "CityReturnCanvas", "CityButton"),
        ("Tower", "TowerCanvas", "CloseButton"),
        ("Blacksmith", "ForgeCanvas/Forge Holder/Forge", "CloseButton"),
        ("Market", "MarketPopup", "CloseButton"),
        ("Storage", "StorageCanvas/Storage Holder/Storage", "CloseButton"),
        ("ResetCampaign", "ResetCampaign", "Close"),
        ("Summon", "SummonCanvas/Content/Backdrop", "CloseButton"),
        ("Altar", "AltarCanvas/Content/Backdrop", "CloseButton"),
        ("Heroes", "HeroesCanvas/Window Holder/Window", "CloseButton"),
        ("Dungeon", "DungeonCanvas", "CloseButton"),
    ];

    /// <summary>The buildings left out of the last run because this build cannot open them.</summary>
    public List<string> Skipped { get; } = [];

    public override void Execute()
    {
        Skipped.Clear();
        var buildings = Bot.Host.FindObject(BuildingsParent);
        foreach (var (building, homeParent, homeButton) in Steps)
        {
            if (ButtonClick.Loaded(buildings?.FindDeep(building))?.GetComponent<Button>() is not { } button || !button.IsInteractable())
            {
                Skipped.Add(building);
                continue;
            }

            AddClick(BuildingsParent, building, StepDelay);
            AddClick(homeParent, homeButton, StepDelay);
        }

        base.Execute();
    }
}
