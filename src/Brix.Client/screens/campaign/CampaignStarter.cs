using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>Begins the campaign fight on the first frame the game state is there, and shows it.</summary>
public sealed class CampaignStarter : Brix.Engine.Core.Component
{
    public Func<GameContext?> Game { get; set; } = () => null;

    public bool Started { get; private set; }

    protected override void OnUpdate()
    {
        if (Started || Game() is not { } game)
        {
            return;
        }

        Started = true;
        var root = Owner.GetComponent<CampaignFightBehaviour>()!;
        root.Begin(game);
        root.ActivateView();
    }
}
