using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// The shade under a window's help card: it darkens the whole window, the part of the title ribbon standing out over
/// its top edge too, while the window's close button stays bright above it and still closes the popup.
/// </summary>
public sealed class HelpShade : Component
{
    /// <summary>How dark the shade is: the alpha of its black, and how much of the ribbon's colour it takes away.</summary>
    public const float Darkness = 0.45f;

    private static readonly Rgba Dimmed = new(1 - Darkness, 1 - Darkness, 1 - Darkness);

    private readonly List<(Graphic Graphic, Rgba Colour)> _dimmed = [];

    /// <summary>The window the shade covers.</summary>
    public SceneObject? Window { get; init; }

    /// <summary>
    /// Lays the shade over everything of <paramref name="window"/>; its ribbons and close button are moved over the
    /// shade, the ribbons darkened as the shade would darken them, so the close button alone stands out.
    /// </summary>
    public static HelpShade Over(SceneObject window, string name)
    {
        ArgumentNullException.ThrowIfNull(window);
        var panel = new SceneObject(name, window, rect: true).Fill();
        panel.AddComponent(new Image { Colour = new Rgba(0, 0, 0, Darkness) });
        var shade = new HelpShade { Window = window };
        panel.AddComponent(shade);
        foreach (var ribbon in window.GetComponentsInChildren<WindowRibbon>(true).Where(r => r.Owner.Parent == window))
        {
            ribbon.Owner.SetAsLastSibling();
        }

        window.Find(PopupModel.CloseButtonName)?.SetAsLastSibling();
        return shade;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Restore();
        if (Window == null)
        {
            return;
        }

        foreach (var ribbon in Window.GetComponentsInChildren<WindowRibbon>(true))
        {
            foreach (var graphic in ribbon.Owner.GetComponentsInChildren<Graphic>(true))
            {
                _dimmed.Add((graphic, graphic.Colour));
                graphic.Colour = graphic.Colour * Dimmed;
            }
        }
    }

    protected override void OnDisabled()
    {
        Restore();
        base.OnDisabled();
    }

    private void Restore()
    {
        foreach (var (graphic, colour) in _dimmed.Where(d => !d.Graphic.IsDestroyed))
        {
            graphic.Colour = colour;
        }

        _dimmed.Clear();
    }
}
