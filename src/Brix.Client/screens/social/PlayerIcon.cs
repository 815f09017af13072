using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Social;

/// <summary>A player's avatar: the portrait of the icon row the player chose and the player's level.</summary>
public sealed class PlayerIcon : Behaviour
{
    public const string DefaultPortrait = "PortraitKnight";

    public ScreenKit? Kit { get; set; }

    public Image? Portrait { get; set; }

    public Label? LevelText { get; set; }

    public PlayerDetailData? Data { get; private set; }

    public void SetData(PlayerDetailData player)
    {
        Data = player;
        var row = DefinitionsModel?.PlayerIconsDefModel.GetDefinitions().Find(r => r.def_id == player.IconId);
        if (Portrait != null && Kit != null)
        {
            Portrait.Sprite = Kit.Sprite("icons/portraits", row?.icon ?? DefaultPortrait) ?? Kit.Sprite("icons/portraits", DefaultPortrait);
        }

        LevelText.Put(player.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
