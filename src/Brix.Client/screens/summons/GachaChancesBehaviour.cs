using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>Chance rows in list order; a row of no chance keeps its place hidden, rows beyond the widgets are dropped.</summary>
public sealed class GachaChancesBehaviour : Behaviour
{
    public GachaChanceBehaviour[] Chances { get; set; } = [];

    public void Draw(IReadOnlyList<GachaChanceDefData> rows)
    {
        foreach (var widget in Chances)
        {
            widget.Owner.SetActive(false);
        }

        for (var i = 0; i < rows.Count && i < Chances.Length; i++)
        {
            if (rows[i].chance > 0)
            {
                Chances[i].Owner.SetActive(true);
                Chances[i].SetData(rows[i]);
            }
        }
    }
}
