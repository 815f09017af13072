using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>
/// How a showcase button answers the pointer before it is clicked: it grows a little (and a plain one lightens)
/// while the pointer is over it, and shrinks and shows its pressed sprite (or darkens) while pressed. The click
/// itself is the engine's <see cref="Button"/>.
/// </summary>
internal sealed class ButtonFeedback : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool _pressed;

    public Image? Target { get; set; }

    public Rgba Normal { get; set; } = Rgba.White;

    public Sprite? Up { get; set; }

    /// <summary>Shown while pressed; without one the colour darkens instead.</summary>
    public Sprite? Down { get; set; }

    public bool Hovered { get; private set; }

    public void OnPointerDown(PointerEventData data) => _pressed = true;

    public void OnPointerUp(PointerEventData data) => _pressed = false;

    protected override void OnUpdate()
    {
        var (hit, _) = Host.Input.HitTest(Host.Input.Position);
        Hovered = false;
        for (var o = hit; o != null && !Hovered; o = o.Parent)
        {
            Hovered = o == Owner;
        }

        var scale = _pressed ? 0.96f : Hovered ? 1.03f : 1f;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        if (Target == null)
        {
            return;
        }

        if (Down != null)
        {
            Target.Sprite = _pressed ? Down : Up;
            return;
        }
        var shade = _pressed ? 0.75f : Hovered ? 1.18f : 1f;
        Target.Colour = new Rgba(MathF.Min(1, Normal.R * shade), MathF.Min(1, Normal.G * shade), MathF.Min(1, Normal.B * shade), Normal.A);
    }
}
