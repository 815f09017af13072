using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The drawn cage of a machine, driven by the summon animation's triggers: "cageLoop" rattles it, "cageOpen"
/// and "cageSkip" burst it open with its glow, "cageClaimed" settles it back.
/// </summary>
public sealed class CageView : Component
{
    private readonly List<string> _triggers = new();
    private string _state = "Idle";
    private float _time;

    public Image? Cage { get; set; }

    public Image? Glow { get; set; }

    public string State => _state;

    /// <summary>Every trigger received, in order (kept for the reveal tests and the debug overlay).</summary>
    public IReadOnlyList<string> Triggers => _triggers;

    public void SetTrigger(string trigger)
    {
        _triggers.Add(trigger);
        _time = 0;
        _state = trigger switch
        {
            "cageLoop" => "Loop",
            "cageOpen" or "cageSkip" => "Open",
            "cageClaimed" => "Idle",
            _ => _state,
        };
        Apply();
    }

    protected override void OnUpdate()
    {
        _time += Host.Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (Cage == null)
        {
            return;
        }

        var t = Cage.Owner.Transform;
        switch (_state)
        {
            case "Loop":
                t.LocalRotation = 6f * MathF.Sin(_time * 28f);
                t.LocalScale = new Vector3(1f + (0.04f * MathF.Sin(_time * 14f)), 1f + (0.04f * MathF.Sin(_time * 14f)), 1);
                break;
            case "Open":
                var grow = 1f + (0.25f * MathF.Min(1f, _time * 4f));
                t.LocalRotation = 0;
                t.LocalScale = new Vector3(grow, grow, 1);
                break;
            default:
                t.LocalRotation = 0;
                t.LocalScale = Vector3.One;
                break;
        }

        if (Glow != null)
        {
            Glow.Owner.SetActive(_state != "Idle");
            Glow.Colour = Glow.Colour with { A = _state == "Open" ? 0.9f : 0.35f + (0.25f * MathF.Abs(MathF.Sin(_time * 6f))) };
        }
    }
}
