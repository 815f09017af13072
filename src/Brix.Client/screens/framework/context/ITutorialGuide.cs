namespace Brix.Client.Screens.Framework;

/// <summary>What screens may ask of the running tutorial, without knowing its steps.</summary>
public interface ITutorialGuide
{
    /// <summary>Whether the player is being led through guided steps now, so nothing should open on its own.</summary>
    bool IsGuiding { get; }
}
