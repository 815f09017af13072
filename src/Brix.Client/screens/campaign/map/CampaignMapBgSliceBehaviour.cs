using Brix.Engine.Assets;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>
/// One slice of the map's background. Its picture is loaded once, only after the map first opens, so a campaign
/// that never opens its map never reads the map's pictures.
/// </summary>
public sealed class CampaignMapBgSliceBehaviour : Component
{
    [NotCopied] private bool _isLoaded;
    [NotCopied] private bool _isLoading;

    /// <summary>The picture's address; an empty one loads nothing.</summary>
    public string AssetReference { get; set; } = "";

    /// <summary>Where the picture is shown.</summary>
    public Image? SpriteRenderer { get; set; }

    /// <summary>The part of the picture the slice shows (the road's mirrored ends show an edge); none shows it whole.</summary>
    public Func<Sprite, Sprite>? Cut { get; set; }

    /// <summary>Where pictures are loaded from.</summary>
    public AssetStore? Store { get; set; }

    public bool IsLoaded => _isLoaded;

    /// <summary>Starts loading the picture unless it is loaded, on its way or not given; a failed load leaves the slice as it is.</summary>
    public void LoadAsset()
    {
        if (_isLoaded || _isLoading || AssetReference.Length == 0 || Store == null)
        {
            return;
        }

        try
        {
            _isLoading = true;
            var handle = Store.LoadAsync<Sprite>(AssetReference);
            handle.Completed += OnLoaded;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            _isLoading = false;
            Log.Warning("CampaignMapBgSliceBehaviour " + AssetReference + ": " + e.Message);
        }
    }

    private void OnLoaded(AssetHandle<Sprite> handle)
    {
        _isLoading = false;
        if (IsDestroyed || handle.Result is not { } sprite)
        {
            return;
        }

        _isLoaded = true;
        if (SpriteRenderer is { IsDestroyed: false } renderer)
        {
            renderer.Sprite = Cut?.Invoke(sprite) ?? sprite;
            renderer.Colour = Rgba.White;
        }
    }
}
