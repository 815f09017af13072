/*
 * Hands out a fixed row of boss sliders when a fight starts and takes them back when the stage
 * ends. Bosses are found by the "Boss" text in the tag of the right team's current squad, and
 * sliders are filled in squad order. Events that are not this component's own are ignored.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>Gives each boss of the current enemy wave a slider at the top; a wave without bosses shows none.</summary>
public sealed class BossHpBarComponent : FightComponentBehaviour
{
    public BossHpSlider[] Sliders { get; set; } = [];

    protected override void InitInternal() => Owner.SetActive(false);

    protected override void RegisterEvents()
    {
        Follow<FightStartedEvent>(OnFightStarted);
        Follow<StageEndedEvent>(OnStageEnded);
    }

    private void OnFightStarted(FightStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        Owner.SetActive(true);
        var d = FightViewDataProvider;
        var next = 0;
        foreach (var hero in d.RightFightTeam!.Squads[d.CurrentWaveRight].HeroDatas)
        {
            // A slider is used up only when a view exists too; with three sliders and two bosses,
            // next ends at 2 and the loop below hides the third. Bosses beyond the slider count
            // get none.
            if (next < Sliders.Length && hero.GetDefinition().tag.Contains("Boss", StringComparison.Ordinal) && d.GetUnitView(hero.InstId, false) is { } view)
            {
                Sliders[next].SetFightLoop(FightLoop, Events);
                Sliders[next++].SetUnit(view);
            }
        }

        for (var i = next; i < Sliders.Length; i++)
        {
            Sliders[i].Hide();
        }
    }

    private void OnStageEnded(StageEndedEvent evt)
    {
        if (IsOwn(evt))
        {
            foreach (var slider in Sliders)
            {
                slider.Hide();
            }
        }
    }
}
