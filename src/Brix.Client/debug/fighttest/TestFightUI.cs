/*
 * Polls for key releases in OnUpdate and presses the matching on-screen button, so a key and a
 * click run the same handler. A key whose button is not set has no effect on the fight.
 */
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;

namespace Brix.Client.Debug.FightTest;

/// <summary>The test fights' keys: Tab shows or hides the buttons, Space pauses and plays, plus and minus change the speed, 1 resets it.</summary>
public sealed class TestFightUI : Component
{
    /// <summary>
    /// Chooses the button for Space: false at first, so the first release presses PauseButton and
    /// the second PlayButton.
    /// </summary>
    private bool _isPaused;

    public SceneObject? Controls { get; set; }

    public Button? PauseButton { get; set; }

    public Button? PlayButton { get; set; }

    public Button? SpeedUpButton { get; set; }

    public Button? SlwoDownButton { get; set; }

    public Button? NormalSpeedButton { get; set; }

    protected override void OnUpdate()
    {
        var input = Host.Input;
        if (input.WasReleased(DeveloperKey.Tab))
        {
            // Hides the button row alone; this component sits on the fight's own object and goes
            // on reading Tab.
            Controls?.SetActive(!Controls.ActiveSelf);
        }

        if (input.WasReleased(DeveloperKey.Space))
        {
            (_isPaused ? PlayButton : PauseButton)?.Press();
            _isPaused = !_isPaused;
        }

        if (input.WasReleased(DeveloperKey.Plus))
        {
            SpeedUpButton?.Press();
        }

        if (input.WasReleased(DeveloperKey.Minus))
        {
            SlwoDownButton?.Press();
        }

        if (input.WasReleased(DeveloperKey.One))
        {
            NormalSpeedButton?.Press();
        }
    }
}
