using Brix.Client.Screens.FightView;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Campaign;

/// <summary>The help's legend page: one buff-and-debuff row per "CampaignHelp" row, in the sheet's order.</summary>
public sealed class BuffsAndDebuffsBehaviour : Component
{
    public SceneObject RowsContainer { get; private set; } = null!;

    public IReadOnlyList<BuffAndDebuffBehaviour> Rows => RowsContainer.GetComponentsInChildren<BuffAndDebuffBehaviour>(true);

    // Built once with the popup, so reopening never adds rows again.
    public static BuffsAndDebuffsBehaviour Create(SceneObject page, ArtLibrary art, List<CampaignHelpDefData> rows, Func<string, string> translate)
    {
        var behaviour = page.AddComponent<BuffsAndDebuffsBehaviour>();
        behaviour.RowsContainer = FightUi.At("Rows", page, 30, 10, 720, 520);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = FightUi.At("Row " + (i + 1), behaviour.RowsContainer, 0, i * CampaignHelpBehaviour.RowHeight, 720, CampaignHelpBehaviour.RowHeight).AddComponent<BuffAndDebuffBehaviour>();
            row.Build(art);
            row.Draw(rows[i], translate);
        }

        return behaviour;
    }
}
