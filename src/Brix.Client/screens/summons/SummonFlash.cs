/*
 * Turns the latest trigger string into a glow: SetTrigger records it and sets the light's colour
 * and visibility, and OnUpdate pulses the alpha while that trigger is one of the three summon
 * names.
 */
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Summons;

/// <summary>The summon scene's light: a machine-coloured glow behind the cages while a summon plays.</summary>
public sealed class SummonFlash : Component
{
    private readonly List<string> _triggers = new();
    private float _time;
    private bool _on;

    public Image? Light { get; set; }

    public IReadOnlyList<string> Triggers => _triggers;

    public void SetTrigger(string trigger)
    {
        _triggers.Add(trigger);
        _time = 0;
        _on = trigger is "summonBasic" or "summonGolden" or "summonFriend";
        if (Light == null)
        {
            return;
        }

        Light.Owner.SetActive(_on);
        Light.Colour = trigger switch
        {
            "summonGolden" => new Rgba(1f, 0.78f, 0.24f),
            "summonFriend" => new Rgba(1f, 0.5f, 0.69f),
            "summonBasic" => new Rgba(0.5f, 0.83f, 1f),
            _ => Light.Colour,
        };
    }

    protected override void OnUpdate()
    {
        if (!_on || Light == null)
        {
            return;
        }

        _time += Host.Time.DeltaTime;
        // The sine's absolute value runs from 0 to 1, so alpha moves between 0.25 and 0.45, with
        // one pulse per pi / 5, about 0.63, of _time.
        Light.Colour = Light.Colour with { A = 0.25f + (0.2f * MathF.Abs(MathF.Sin(_time * 5f))) };
    }
}
