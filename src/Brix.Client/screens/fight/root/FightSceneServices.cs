using QuillMoor.Common;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// What a fight scene takes from the presentation around it: the event hub, the definitions, the fight
/// factories, the art and the pools of views.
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

    /// <summary>Every stage seed is 0 (a build switch for reproducing fights).</summary>
    public bool ForceZeroSeed { get; set; }
}
