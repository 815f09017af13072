using System.Globalization;
using Brix.Fights.Tests.Skills.Kinds;

namespace Brix.Fights.Tests.Skills;

/// <summary>
/// Which skills run in a pass when skills are added, removed, put to rest or woken during it. The pass walks
/// the list by index up to the length it had at the start: a removal shifts the later skills down past the
/// walk, an added skill waits for the next pass unless a removal shifts it into range.
/// </summary>
public class SkillStepOrderTests
{
    // "B:-A,+E" is skill B, which in its first step removes A and adds a new skill E; "~C" puts C to rest,
    // "^C" wakes it; "B!" starts resting.
    private static readonly string[][] Changes =
    {
        new[] { "A B C", "A B C", "A B C" },
        new[] { "A B:-A C D", "A B D", "B C D" },
        new[] { "A B:-C D", "A B D", "A B D" },
        new[] { "A B:-B C", "A B", "A C" },
        new[] { "A:+E B C", "A B C", "A B C E" },
        new[] { "A B:-A,+E C", "A B E", "B C E" },
        new[] { "A:+E,-A B", "A E", "B E" },
        new[] { "A:~C B C D", "A B D", "A B D" },
        new[] { "A B! C:^B D", "A C D", "A B C D" },
        new[] { "A:^C B C!", "A B C", "A B C" },
        new[] { "A B! C:-A D", "A C", "C D" },
        new[] { "A B:~D C:-A D", "A B C", "B C" },
        new[] { "A B! C! D:-A", "A D", "D" },
    };

    // Each table row alone, and behind resting skills up to its last skill at place 63, 64 or 65: the walk
    // crosses the 64th place and a removal brings the list back to 64 skills or below.
    public static TheoryData<string, string, string, int> ChangesWithRestingSkillsBefore()
    {
        var data = new TheoryData<string, string, string, int>();
        foreach (var lastPlace in new[] { 0, 63, 64, 65 })
        {
            foreach (var row in Changes)
            {
                data.Add(row[0], row[1], row[2], lastPlace);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ChangesWithRestingSkillsBefore))]
    public void Skills_changed_during_a_pass_run_in_the_order_of_the_walk(string skills, string firstPass, string secondPass, int lastPlace)
    {
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { KindFixture.Neutral(1, 0) }, new[] { KindFixture.Neutral(1, 1) }));
        var manager = fight.Teams[0][0].SkillManager;
        var log = new List<string>();
        var probes = new Dictionary<string, StepOrderProbeSkill>();
        StepOrderProbeSkill Add(string id)
        {
            var probe = (StepOrderProbeSkill)fight.Factories.SkillFactory.GetSkillForSkillData(StepOrderProbeSkill.Data(id));
            probe.Log = log;
            manager.AddSkill(probe);
            probes[id] = probe;
            return probe;
        }

        var entries = skills.Split(' ');
        while (lastPlace > 0 && manager.List.Count + entries.Length <= lastPlace)
        {
            Add("R" + manager.List.Count.ToString(CultureInfo.InvariantCulture)).Rests = true;
        }

        foreach (var entry in entries)
        {
            var parts = entry.Split(':');
            var probe = Add(parts[0].TrimEnd('!'));
            probe.Rests = parts[0].EndsWith('!');
            if (parts.Length > 1)
            {
                var changes = parts[1].Split(',');
                probe.OnNextStep = () =>
                {
                    foreach (var change in changes)
                    {
                        var id = change[1..];
                        if (change[0] == '-')
                        {
                            manager.RemoveSkill(id);
                        }
                        else if (change[0] == '+')
                        {
                            Add(id);
                        }
                        else
                        {
                            probes[id].Rests = change[0] == '~';
                        }
                    }
                };
            }
        }

        manager.Update(FightFixture.Step);
        Assert.Equal(firstPass, string.Join(' ', log));
        log.Clear();
        manager.Update(FightFixture.Step);
        Assert.Equal(secondPass, string.Join(' ', log));
    }

    [Fact]
    public void A_temporary_skill_expires_after_the_pass_and_the_skills_after_it_still_run_in_it()
    {
        var fight = FightFixture.Started(FightFixture.Data(3, new[] { KindFixture.Neutral(1, 0) }, new[] { KindFixture.Neutral(1, 1) }));
        var manager = fight.Teams[0][0].SkillManager;
        var log = new List<string>();
        foreach (var id in new[] { "A", "T", "B" })
        {
            var probe = (StepOrderProbeSkill)fight.Factories.SkillFactory.GetSkillForSkillData(StepOrderProbeSkill.Data(id));
            probe.Log = log;
            if (id == "T")
            {
                probe.InitializeWithDuration(1.5 * FightFixture.Step);
            }

            manager.AddSkill(probe);
        }

        manager.Update(FightFixture.Step);
        manager.Update(FightFixture.Step);
        manager.Update(FightFixture.Step);
        Assert.Equal("A T B A T B A B", string.Join(' ', log));
        Assert.False(manager.HasSkill("T"));
    }
}
