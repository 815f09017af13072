using Brix.Client.App.Assets;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Engine.Platform;
using QuillMoor.Common;

namespace Brix.Client.Screens.Heroes;

/// <summary>What the hero screens' builders need: the skin, the hero widgets, the sprites, the rigs and the device folder.</summary>
public sealed record HeroScreenServices(ScreenKit Kit, HeroWidgets Widgets, SimpleAssetModel Assets, ArtLibrary? Art, DataFolder? Settings)
{
    /// <summary>The application's analytics for the fights these screens run; none in tests and developer scenes.</summary>
    public Func<QuillMoor.Online.ITrackingModel?>? Tracking { get; init; }

    /// <summary>The translation of a layout label; the code itself without translations.</summary>
    public string Text(string code) => QuillEngineBehavior<PresentationContext>.Context?.Localization?.Translate(code) ?? code;
}
