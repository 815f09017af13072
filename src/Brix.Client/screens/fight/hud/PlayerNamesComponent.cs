using Brix.Engine.Ui;

namespace Brix.Client.Screens.FightView;

/// <summary>The two players' names above the sides (arena and friend fights); hidden until a stage brings them.</summary>
public sealed class PlayerNamesComponent : FightComponentBehaviour
{
    public Label? LeftPlayerName { get; set; }

    public Label? RightPlayerName { get; set; }

    /// <summary>Where each side's avatar goes, beside its name.</summary>
    public Brix.Engine.Core.SceneObject? LeftPlayerIconHolder { get; set; }

    public Brix.Engine.Core.SceneObject? RightPlayerIconHolder { get; set; }

    public IFightPlayerIcon? LeftPlayerIcon { get; set; }

    public IFightPlayerIcon? RightPlayerIcon { get; set; }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    protected override void InitInternal() => Hide();

    protected override void RegisterEvents() => Follow<StageStartedEvent>(OnStageStarted);

    private void OnStageStarted(StageStartedEvent evt)
    {
        if (!IsOwn(evt))
        {
            return;
        }

        var data = FightViewDataProvider;

        // Only fights against another player fill both records; the others leave the names hidden.
        if (data.LeftPlayerData is not { } left || data.RightPlayerData is not { } right)
        {
            Hide();
            return;
        }

        LeftPlayerIcon?.SetData(left);
        LeftPlayerName?.Text = left.Name ?? "";
        RightPlayerIcon?.SetData(right);
        RightPlayerName?.Text = right.Name ?? "";
        Show();
    }
}
