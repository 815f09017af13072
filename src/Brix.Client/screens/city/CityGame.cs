using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>The game state as the city's screens read it, and the texts they show.</summary>
public static class CityGame
{
    /// <summary>The presentation's game state; null until it is ready.</summary>
    public static GameContext? Of(Behaviour behaviour) => behaviour.GameContext as GameContext;

    /// <summary>Remaining seconds in the usual two-unit form (<see cref="RemainingTimeText.Standard"/>).</summary>
    public static string Remaining(PresentationContext? context, int seconds) => RemainingTimeText.Standard(context, seconds);

    /// <summary>A reward's icon: its currency, hero portrait or item picture when the art has one.</summary>
    public static Brix.Engine.Rendering.Sprite? RewardIcon(ScreenKit kit, IGameContext game, Reward reward) => reward.Type switch
    {
        nameof(RewardType.Currencies) => kit.CurrencyIcon(game.CurrencyModelReadOnly.GetCurrencyIconId(GameCurrency.Get(reward.TypeId)) ?? string.Empty),
        nameof(RewardType.Heroes) => kit.Sprite("icons/portraits", game.DefinitionsModel.HeroDefModel.GetDefinition(reward.TypeId, true, false)?.icon ?? string.Empty),
        nameof(RewardType.Weapons) => kit.Sprite("icons/weapons", game.DefinitionsModel.WeaponsDefModel.GetDefinition(reward.TypeId, true, false)?.icon ?? string.Empty),
        _ => kit.Sprite("icons/currencies", "Chest"),
    };

    /// <summary>Writes a label's text when the label exists.</summary>
    public static void Put(this Brix.Engine.Ui.Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>Finds a component below a root, inactive objects included.</summary>
    public static T? Below<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>(true);
}
