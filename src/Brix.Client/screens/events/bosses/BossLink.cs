using System.Runtime.CompilerServices;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>The running multiplayer context and the boss fights' presentation model of a presentation context.</summary>
public static class BossLink
{
    private static readonly ConditionalWeakTable<PresentationContext, EventSystemPresentationModel> Models = new();

    /// <summary>The running multiplayer context when it serves this presentation's game; another game's is none of its business.</summary>
    public static MultiplayerContext? MultiplayerOf(PresentationContext? presentation) =>
        QuillEngineBehavior<MultiplayerContext>.Context is { } multiplayer && presentation != null && ReferenceEquals(multiplayer.GameContext, presentation.GameContext) ? multiplayer : null;

    /// <summary>Made with the first boss panel, listening to the multiplayer bus when there is one.</summary>
    public static EventSystemPresentationModel? Of(PresentationContext? presentation)
    {
        if (presentation?.GameContext is not GameContext game)
        {
            return null;
        }

        return Models.GetValue(presentation, _ => new EventSystemPresentationModel(MultiplayerOf(presentation)?.EventAggregator, game.DefinitionsModel, input => game.CommandProcessor.Process(input, false), game.EventAggregator));
    }
}
