using Brix.Engine.Ui;

namespace Brix.Client.Screens.Dungeon;

/// <summary>Small helpers the dungeon screens share for their texts.</summary>
public static class DungeonTexts
{
    /// <summary>Writes a label's text when both exist.</summary>
    public static void PutText(this Label? label, string? text)
    {
        if (label != null && text != null)
        {
            label.Text = text;
        }
    }
}
