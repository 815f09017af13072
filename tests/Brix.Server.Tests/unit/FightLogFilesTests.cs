/*
 * Writes one log into a folder that does not exist yet and checks the file's name and lines. The
 * name is the number, a space and the id: each dot or slash of "../../" becomes an underscore, six
 * in all, and a null id becomes "fight".
 */
using Brix.Server.Calculators;

namespace Brix.Server.Tests.Unit;

public sealed class FightLogFilesTests
{
    [Theory]
    [InlineData("Calculated Campaign 12 3", "7 Calculated Campaign 12 3.txt")]
    [InlineData("../../etc/passwd", "7 ______etc_passwd.txt")]
    [InlineData(null, "7 fight.txt")]
    public void Each_fight_log_is_one_file_in_the_folder_named_by_number_and_safe_id(string? id, string file)
    {
        var folder = Path.Combine(Path.GetTempPath(), "brix-fightlogs-" + Guid.NewGuid().ToString("N"));
        try
        {
            new FightLogFiles(folder).Write(7, id, ["@ one", "@ two"]);
            Assert.Equal([Path.Combine(folder, file)], Directory.GetFiles(folder));
            Assert.Equal(["@ one", "@ two"], File.ReadAllLines(Path.Combine(folder, file)));
        }
        finally
        {
            // Deleting a missing folder throws, which would hide the real failure if Write never
            // made it.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
