/*
 * Checks the cache a skill row keeps of its parsed columns: when a text is parsed again, and
 * whether cached results survive when shallow copies of one row are filled from several threads.
 * Both tests hand in parse functions whose results reveal whether they ran, by a call counter in
 * the first and by a null text in the second.
 */
using System.Reflection;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class SkillDataColumnTests
{
    [Fact]
    public void A_column_is_parsed_once_per_text_and_again_when_the_text_changes()
    {
        // The counter ends at 2: one parse for "1,2" and one for "3". The repeated calls pass back
        // the text object held by the parsed result and must return that same instance.
        var data = new EmptySkillData { Id = "r" };
        var parses = 0;
        Parsed Parse(string? text)
        {
            parses++;
            return new Parsed(text);
        }

        var first = data.Column("c", "1,2", Parse);
        Assert.Same(first, data.Column("c", first.Text, Parse));
        var changed = data.Column("c", "3", Parse);
        Assert.Equal(("3", 2), (changed.Text, parses));
        Assert.Same(changed, data.Column("c", changed.Text, Parse));
        Assert.Equal(2, parses);
    }

    // A fight's private copy of a row is a memberwise clone of a row whose columns were parsed already; the row and
    // its copies, used by fights on several threads, each keep every column they parsed.
    [Fact]
    public void A_row_and_its_private_copies_keep_every_column_parsed_on_several_threads()
    {
        var row = new EmptySkillData { Id = "r" };
        // This column is parsed before cloning, so each copy starts with a reference to the same
        // parsed object.
        var seeded = row.Column("seed", "s", static t => new Parsed(t));
        // MemberwiseClone is protected, so reflection is needed to call it from here.
        var clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var copies = new SkillData[4];
        copies[0] = row;
        for (var i = 1; i < copies.Length; i++)
        {
            copies[i] = (SkillData)clone.Invoke(row, null)!;
        }

        // Names differ per worker, such as "c2_17", and the arrays are kept so the later check
        // passes the very same string objects.
        var names = Enumerable.Range(0, copies.Length)
            .Select(w => Enumerable.Range(0, 3_000).Select(i => "c" + w + "_" + i).ToArray())
            .ToArray();
        var wrong = 0;
        Parallel.For(0, copies.Length, new ParallelOptions { MaxDegreeOfParallelism = copies.Length }, worker =>
        {
            foreach (var name in names[worker])
            {
                // The name doubles as the text, so a result stored under another column shows up
                // as a different text.
                if (copies[worker].Column(name, name, static t => new Parsed(t)).Text != name)
                {
                    Interlocked.Increment(ref wrong);
                }
            }
        });

        Assert.Equal(0, wrong);
        // This parser yields a null text, so a column that has to be parsed again no longer equals
        // its name and counts as lost.
        var lost = Enumerable.Range(0, copies.Length)
            .Sum(w => names[w].Count(name => copies[w].Column(name, name, static _ => new Parsed(null)).Text != name));
        Assert.Equal(0, lost);
        Assert.All(copies, copy => Assert.Same(seeded, copy.Column("seed", seeded.Text, static _ => new Parsed(null))));
    }

    private sealed record Parsed(string? Text);
}
