/*
 * Opens the blacksmith popup for one of three item types. Each button's handler passes its
 * material currency to Open, and that material is all the popup receives to choose the type.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Text;
using QuillMoor.Game;

namespace Brix.Client.Screens.Blacksmith;

/// <summary>The blacksmith's core loop: the three material currencies and one button per item type.</summary>
public sealed class ForgeBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    public override CoreLoop LoopId => CoreLoop.Blacksmith;

    public void ReDrawCurrencies() => PresentationContext?.CurrenciesPresentationModel.ShowCurrencies(
        this, [GameCurrencyId.ArmorMaterial, GameCurrencyId.GlovesMaterial, GameCurrencyId.BootsMaterial], TextAlignment.UpperCentre, 1660);

    public void OnClickArmorButton() => Open(GameCurrencyId.ArmorMaterial);

    public void OnClickGlovesButton() => Open(GameCurrencyId.GlovesMaterial);

    public void OnClickBootsButton() => Open(GameCurrencyId.BootsMaterial);

    /// <summary>
    /// FromPrefab is taken from the popup's own constant, which its IsFromPrefab returns as well,
    /// so the request and the popup agree on how it is made.
    /// </summary>
    private void Open(GameCurrency material) => PresentationContext?.PopupModel.OpenPopup(Popup.BlacksmithDetail,
        new BlacksmithDetailBehaviour.BlacksmithDetailProperties { Material = material, FromPrefab = BlacksmithDetailBehaviour.IsFromPrefabTemplate });
}
