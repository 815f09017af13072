/*
 * Builds buff records for the tests to pass to BuffFactory.CreateBuff, with defaults so that each
 * names only what it needs.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

internal static class TestBuffs
{
    public static BuffData Data(string id, string type = "Buff", string stat = "", bool positive = true, string code = "Buff", params string[] tags) =>
        new(id, type, code, new HashSet<string>(tags), string.Empty, string.Empty, isCC: false, positive, isDispellable: true, stat, "Override", 0, 0, string.Empty, false, null);
}
