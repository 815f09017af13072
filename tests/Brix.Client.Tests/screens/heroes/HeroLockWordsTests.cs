/*
 * Checks how HeroLockWords joins hero locks into one sentence. The lookup passed in wraps each
 * text code in brackets, so the expected strings show which words came from a code.
 */
using Brix.Client.Screens.Heroes;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

public sealed class HeroLockWordsTests
{
    [Theory]
    [InlineData("", "[BLD069] ")]
    [InlineData("Campaign", "[BLD069] [CTY006].")]
    [InlineData("ArenaOffense,ArenaDefense", "[BLD069] [CTY002] [BLD070] [CTY002].")]
    [InlineData("TrainingCamp,GuildWar,GuildQuest", "[BLD069] [CTY005], Guild War [BLD070] Guild mission.")]
    public void The_lock_sentence_joins_the_words_of_the_locks(string locks, string expected)
    {
        // Removing empty entries turns "" into an empty list; otherwise Enum.Parse would throw on
        // it.
        var list = locks.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<HeroLock>);

        Assert.Equal(expected, HeroLockWords.Sentence(list, code => "[" + code + "]"));
    }

    [Fact]
    public void A_value_without_a_word_is_left_out_and_the_punctuation_stays_right()
    {
        // The value 3 has no word, so neither a joining word nor a gap may remain for it.
        var text = HeroLockWords.Sentence([HeroLock.Campaign, (HeroLock)3], code => "[" + code + "]");

        Assert.Equal("[BLD069] [CTY006].", text);
    }
}
