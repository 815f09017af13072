using System.Globalization;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// What a fight scene takes from the presentation around it: the event hub, the definitions, the translations,
/// the fight factories, the art and the pools of views. Inside the game they come from the presentation context;
/// a scene built without one (tools, tests) is handed its own.
/// </summary>
public sealed class FightSceneServices
{
    public FightSceneServices(EventAggregator events, DefinitionsModel definitions, FightFactories factories, ArtLibrary art)
    {
        Events = events;
        Definitions = definitions;
        Factories = factories;
        Art = art;
        Pools = new FightPools(art);
    }

    public EventAggregator Events { get; }

    public DefinitionsModel Definitions { get; }

    public Constants Constants => Definitions.ConstantDefModel.Constants;

    public FightFactories Factories { get; }

    public ArtLibrary Art { get; }

    public FightPools Pools { get; }

    /// <summary>The presentation the scene lives in; null for a scene of its own (the result popups need one).</summary>
    public PresentationContext? Presentation { get; private init; }

    /// <summary>The translations of a scene without a presentation; the presentation's win when there is one.</summary>
    public ILocalization? Localization { get; init; }

    /// <summary>The preset's switch for the units' bars; only the sprite bars exist, so off is refused when a unit takes its bar.</summary>
    public bool UnitUIBarSprites { get; init; } = true;

    /// <summary>Every stage seed is 0 (a build switch for reproducing fights).</summary>
    public bool ForceZeroSeed { get; set; }

    /// <summary>The HUD shows the stage and fight seeds (a debug switch; players never see them).</summary>
    public bool ShowSeed { get; set; }

    /// <summary>The services of a scene inside <paramref name="presentation"/>: its event hub, its game's definitions and its translations.</summary>
    public static FightSceneServices FromPresentation(PresentationContext presentation, ArtLibrary art, FightFactories? factories = null) =>
        new(presentation.EventAggregator, presentation.GameContext.DefinitionsModel, factories ?? presentation.FightFactories, art) { Presentation = presentation, ShowSeed = presentation.Settings.ShowFightSeed, UnitUIBarSprites = presentation.Settings.UnitUIBarSprites };

    /// <summary>The translations in use: the scene's presentation's, its own, or those of the presentation running the game.</summary>
    public ILocalization? Translations =>
        Presentation?.Localization ?? Localization ?? QuillEngineBehavior<PresentationContext>.Context?.Localization;

    /// <summary>The text of a translation code with its arguments; the code itself when no translation is at hand.</summary>
    public string Translate(string code, params object[] arguments)
    {
        if (Translations is { } localization)
        {
            return localization.Translate(code, arguments);
        }

        return arguments.Length == 0 ? code : code + " " + string.Join(" ", arguments.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));
    }
}
