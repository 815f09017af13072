using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.City;

/// <summary>
/// The city's sideways pan: the scroll view moves the buildings within the panorama's bounds, and every parallax
/// layer follows by its share of the movement, so far layers drift slower than the road.
/// </summary>
public sealed class MainScreenCameraPan : Behaviour
{
    public ScrollView? ScrollView { get; set; }

    public RectTransform? Content { get; set; }

    /// <summary>The parallax layers; placed here, before the picture is told, so it never draws them where they were.</summary>
    public List<CityParallaxLayer> Layers { get; } = new();

    /// <summary>The picture the layers are drawn into; told of every placement so that it draws them again when they moved.</summary>
    public CityBackgroundPicture? Picture { get; set; }

    /// <summary>How far the view has panned from the panorama's left edge, in reference pixels.</summary>
    public float Offset => -(Content?.AnchoredPosition.X ?? 0);

    /// <summary>Pans to show the panorama's point <paramref name="x"/> at the view's centre, within the bounds.</summary>
    public void Focus(float x)
    {
        if (Content == null)
        {
            return;
        }

        ScrollView?.StopMovement();
        var viewWidth = Content.Owner.Parent?.Rect?.Size.X ?? 1920;
        var left = Math.Clamp(x - (viewWidth / 2), 0, Math.Max(0, CityScene.WorldWidth - viewWidth));
        Content.AnchoredPosition = Content.AnchoredPosition with { X = -left };
        Follow();
    }

    protected override void StartInternal()
    {
        base.StartInternal();
        ScrollView?.OnValueChanged.AddListener(_ => Follow());
        Focus(CityScene.Layout.First(l => l.Loop == QuillMoor.Game.CoreLoop.Campaign).X);
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        Follow();
    }

    private void Follow()
    {
        foreach (var layer in Layers)
        {
            layer.Place();
        }

        Picture?.LayersPlaced(Offset);
    }
}
