using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>
/// A showcase button: its image lightens under the pointer, darkens and shrinks a little while pressed, and
/// <see cref="Clicked"/> fires on a click.
/// </summary>
internal sealed class HoverButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    public Image? Target { get; set; }

    public Rgba Normal { get; set; } = Rgba.White;

    public event Action? Clicked;

    /// <summary>True while the pointer is over the button (read by the window to show the pointing hand).</summary>
    public bool Hovered { get; private set; }

    public void OnPointerDown(PointerEventData data) => _pressed = true;

    public void OnPointerUp(PointerEventData data) => _pressed = false;

    public void OnPointerClick(PointerEventData data) => Clicked?.Invoke();

    protected override void OnUpdate()
    {
        var (hit, _) = Host.Input.HitTest(Host.Input.Position);
        Hovered = hit != null && (hit == Owner || IsBelow(hit));
        if (Target == null)
            return;
        var shade = _pressed ? 0.75f : Hovered ? 1.18f : 1f;
        Target.Colour = new Rgba(MathF.Min(1, Normal.R * shade), MathF.Min(1, Normal.G * shade), MathF.Min(1, Normal.B * shade), Normal.A);
        Transform.LocalScale = _pressed ? new Vector3(0.96f, 0.96f, 1) : Vector3.One;
    }

    private bool IsBelow(SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p == Owner)
                return true;
        }
        return false;
    }
}
