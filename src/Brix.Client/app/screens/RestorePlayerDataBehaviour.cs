/*
 * Builds a 470 by 200 panel with three stacked text labels and fills them from one player's saved
 * game data. Create must run first, since it alone assigns the labels; SetData may then be called
 * repeatedly, each call overwriting all three texts.
 */
using System.Globalization;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Online;

namespace Brix.Client.App.Screens;

/// <summary>One player of an account conflict: level, campaign stage and name.</summary>
public sealed class RestorePlayerDataBehaviour : Behaviour
{
    public Label LevelText { get; private set; } = null!;

    public Label StageText { get; private set; } = null!;

    public Label NameText { get; private set; } = null!;

    public static RestorePlayerDataBehaviour Create(SceneObject parent, string name, float x, float y)
    {
        var panel = ShellWidgets.At(name, parent, x, y, 470, 200);
        var player = panel.AddComponent<RestorePlayerDataBehaviour>();
        player.NameText = ShellWidgets.Text(ShellWidgets.At("Name", panel, 0, 0, 470, 66), "", 30, ShellWidgets.Ink);
        // Each label is 66 high and starts 67 below the previous one, so the third ends at 134 +
        // 66 = 200, the panel's height.
        player.LevelText = ShellWidgets.Text(ShellWidgets.At("Level", panel, 0, 67, 470, 66), "", 30, ShellWidgets.Ink);
        player.StageText = ShellWidgets.Text(ShellWidgets.At("Stage", panel, 0, 134, 470, 66), "", 30, ShellWidgets.Ink);
        return player;
    }

    /// <summary>Fills the three labels; a player without game data shows no name and zeros.</summary>
    public void SetData(BrixRestorePlayerData player)
    {
        NameText.Text = player.GameData?.Name ?? "";
        // Invariant culture keeps the number's format independent of the machine's regional
        // settings.
        LevelText.Text = (player.GameData?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
        StageText.Text = (player.GameData?.Stage ?? 0).ToString(CultureInfo.InvariantCulture);
    }
}
