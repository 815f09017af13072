/*
 * Puts player names of 3 to 30 characters into the name labels of an event row, a friend row and a
 * dungeon row that share one holder, lets the testbed run its frames, and then checks every
 * label's computed layout against the rectangle that holds it.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Social;
using Brix.Client.Tests.Screens.Heroes;
using Brix.Engine.Core;
using Brix.Client.Screens.Framework;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class NameLabelsTests
{
    [Theory]
    [InlineData("RandomPlayer63786")]
    [InlineData("Neo")]
    [InlineData("WWWWWWWWWWWWWWWW")]
    [InlineData("The Wandering Knight of Brix 7")]
    public void A_player_name_of_any_allowed_length_stays_on_one_line_inside_its_rows_field(string name)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var kit = bed.App.Kit;
        var holder = new SceneObject("Rows", bed.Canvas, rect: true).Fill();
        var fields = new[]
        {
            EventLeaderBoardRowBehaviour.Build(holder, kit, "EventRow").PlayerNameText!,
            SocialKit.PlayerRow(kit, holder, "FriendRow").Name,
            DungeonLeaderBoardPopup.Row(holder, kit, "DungeonRow", "Stage").PlayerNameText!,
        };

        foreach (var field in fields)
        {
            field.Text = name;
        }

        bed.Frames(2);
        foreach (var field in fields)
        {
            var layout = field.Layout;
            Assert.Single(layout.Lines);
            // The lower bound of 1 fails a label that laid out nothing, and the extra 0.5 absorbs
            // rounding where a long name is shrunk to the full width of its field.
            Assert.InRange(layout.Width, 1, field.Owner.Rect!.Size.X + 0.5f);

            // A short name keeps the field's own size.
            if (name.Length <= 3)
            {
                Assert.Equal(field.FontSize, layout.FontSize, 2);
            }
        }
    }
}
