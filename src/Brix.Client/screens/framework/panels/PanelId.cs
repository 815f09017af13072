/*
 * Gives each always-loaded panel its own value type, whose constant Id serves PanelModel both as
 * the scene to open and as the key of pending requests.
 */
namespace Brix.Client.Screens.Framework;

/// <summary>The ids of the always-loaded panels.</summary>
public static class PanelId
{
    /// <summary>
    /// These fields need no initialiser: the default struct value is complete, since Id is computed
    /// and not stored.
    /// </summary>
    public static readonly NonePanelId None;
    public static readonly CurrenciesUIPanelId CurrenciesUI;
    public static readonly FlyingTextsPanelId FlyingTexts;
    public static readonly CityHudPanelId CityHud;
    public static readonly FlyingRewardsPanelId FlyingRewards;
}

public readonly struct NonePanelId : IPanelId
{
    public string Id => "None";
}

public readonly struct CurrenciesUIPanelId : IPanelId
{
    public string Id => "CurrenciesUI";
}

public readonly struct FlyingTextsPanelId : IPanelId
{
    public string Id => "FlyingTexts";
}

public readonly struct CityHudPanelId : IPanelId
{
    public string Id => "CityHud";
}

public readonly struct FlyingRewardsPanelId : IPanelId
{
    public string Id => "FlyingRewards";
}
