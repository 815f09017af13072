using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>Builds and begins the campaign fight on the first frame the game state is there with a seated squad.</summary>
public sealed class CampaignStarter : Brix.Engine.Core.Component
{
    public Func<GameContext?> Game { get; set; } = () => null;

    public string AssetsRoot { get; set; } = "";

    public CampaignFightBehaviour? Fight { get; private set; }

    public bool Started => Fight != null;

    protected override void OnUpdate()
    {
        // A new player has no squad until the start profile is chosen.
        if (Started || Game() is not { } game || game.CampaignModel.Squad.GetHeroesList().Count == 0)
        {
            return;
        }

        Fight = CampaignScene.BuildFight(Owner.Scene, AssetsRoot, game);
    }
}
