namespace Brix.Client.Screens.FightView;

/// <summary>What the fight demo does when a stage is won.</summary>
public enum FightDemoMode
{
    /// <summary>Shows the victory and goes on with the next stage.</summary>
    Loop,

    /// <summary>Stops the scene under the victory view.</summary>
    Victory,

    /// <summary>Stops the scene under the victory view and its statistics.</summary>
    Statistics,
}
