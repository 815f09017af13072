using System.Globalization;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The seed read-out: the stage's seed and the seed of the fight just started, to reproduce a fight.</summary>
public sealed class FightSeedComponent : FightComponentBehaviour
{
    public Label? Text { get; set; }

    public static string Format(int stageSeed, int fightSeed) =>
        string.Format(CultureInfo.InvariantCulture, "Stage: {0}{1}Fight: {2}", stageSeed, "\n", fightSeed);

    protected override void RegisterEvents() => Follow<FightStartedEvent>(OnFightStarted);

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (IsOwn(evt) && Text != null)
        {
            Text.Text = Format(FightViewDataProvider.StageSeed, evt.Fight.FightData.Seed);
        }
    }
}
