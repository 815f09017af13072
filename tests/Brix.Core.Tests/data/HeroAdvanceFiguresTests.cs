/*
 * Checks that the power previewed for a hero's advance equals the power it has afterwards, and
 * that asking for the preview changes nothing. Each case levels a new hero to its first cap, asks
 * for the preview, advances the hero and compares.
 */
using Brix.Core.Tests.Game;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

public sealed class HeroAdvanceFiguresTests
{
    [Theory]
    [InlineData("hero_knight", 1)]
    [InlineData("hero_knight", 3)]
    [InlineData("hero_wizard", 5)]
    [InlineData("hero_archer", 4)]
    public void The_power_promised_for_an_advance_is_the_power_the_hero_has_once_advanced(string id, int stars)
    {
        var host = new HeadlessGameHost(BuiltInSheets.Load(), null, TestGame.Noon);
        var game = host.StartGame(out _);
        try
        {
            game.CommandProcessor.Process(new SetStartDataInput { StartDefId = 1 }, false);
            // Ample gold, so that level-ups do not stop for lack of it before the cap.
            game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 1_000_000_000L);
            var heroes = game.HeroModel;
            var hero = heroes.AddNewHero(game.DefinitionsModel.HeroDefModel.GetDefinitions().First(r => r.id == id).def_id, 1, stars);
            // The bound of 30 ends the loop even if the cap is never reached; the CanAdvance check
            // then fails.
            for (var i = 0; i < 30 && !hero.IsAdvanceNeeded; i++)
            {
                game.CommandProcessor.Process(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }, false);
            }

            // At the first cap: the promise leaves the hero as it is, and the advance keeps it.
            Assert.True(heroes.CanAdvance(hero.InstId));
            var (level, power) = (hero.GetLevel(), hero.Power);
            var promised = heroes.GetPowerAfterAdvance(hero.InstId);
            Assert.Equal((level, power, true), (hero.GetLevel(), hero.Power, hero.IsAdvanceNeeded));
            heroes.AdvanceHero(hero.InstId);
            Assert.Equal((level, promised), (hero.GetLevel(), hero.Power));
            Assert.True(promised > power, "the advance promises no power");
            // Right after the advance, with no further one due, the preview must simply return the
            // current power.
            Assert.Equal(hero.Power, heroes.GetPowerAfterAdvance(hero.InstId));
        }
        finally
        {
            game.Dispose();
        }
    }
}
