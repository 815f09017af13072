using System.Runtime.CompilerServices;
using Brix.Client.Screens.Framework;
using QuillMoor.Online;

namespace Brix.Client.Screens.Guild;

/// <summary>Where the guild screens find the multiplayer context: the application's, or one a developer scene attached.</summary>
public static class GuildOnline
{
    private static readonly ConditionalWeakTable<PresentationContext, MultiplayerContext> Attached = new();

    /// <summary>Makes <paramref name="online"/> the guild screens' multiplayer context under this presentation.</summary>
    public static void Attach(PresentationContext presentation, MultiplayerContext online) => Attached.AddOrUpdate(presentation, online);

    /// <summary>None when the application runs without a multiplayer context (offline builds).</summary>
    public static MultiplayerContext? Of(Behaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        return behaviour.PresentationContext is { } presentation ? Of(presentation) : null;
    }

    public static MultiplayerContext? Of(PresentationContext presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        if (Attached.TryGetValue(presentation, out var online))
        {
            return online;
        }

        return presentation.CommonApplication is { } app && app.HasContext<MultiplayerContext>() ? app.GetContext<MultiplayerContext>() : null;
    }
}
