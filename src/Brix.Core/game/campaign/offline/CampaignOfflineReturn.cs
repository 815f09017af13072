using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>
/// On the player's return: the absence since the last stage ended (up to the VIP's offline limit) is fought by the
/// offline calculator with the campaign squad, and its result is applied through "campaign:offline_progress".
/// </summary>
public static class CampaignOfflineReturn
{
    /// <summary>The applied run, or none when there was no absence, no squad or no stage was fought; <paramref name="clock"/> only times the stages.</summary>
    public static CampaignOfflineProgressInput? Apply(GameContext game, Func<long>? clock = null)
    {
        var campaign = game.CampaignModel;
        if (campaign.LastStageEndedAt is not { } departed || campaign.Squad.GetHeroesList().Count == 0)
        {
            return null;
        }

        var away = (game.CurrentTickDateTime - departed).TotalSeconds;
        var counted = (int)Math.Min(away, CampaignVipGains.OfflineSeconds(game));
        if (counted < 1)
        {
            return null;
        }

        var definitions = game.DefinitionsModel;
        var output = new CampaignOfflineCalculator(definitions, new StageCalculator(definitions, new FightFactories()), clock)
            .Calculate(Request(game, departed, counted), CancellationToken.None);
        if (output.Flow.Count == 0)
        {
            return null;
        }

        var input = Summary(output, campaign.CurrentStage, counted);
        game.CommandProcessor.Process(input, false);
        return input;
    }

    private static CampaignOfflineRequest Request(GameContext game, DateTime departed, int counted)
    {
        var campaign = game.CampaignModel;

        // The loot timer had run this long when the player left; what is left of the VIP loot time fills offline.
        var fill = campaign.SessionModel.GetFillStartedTime();
        var filled = fill == null || campaign.GetRewards().Count == 0 ? 0 : Math.Max(0, (departed - fill.Value).TotalSeconds);
        return new CampaignOfflineRequest
        {
            PlayerTeam = SquadFightTeam.FromSquad(campaign.Squad, game.DefinitionsModel),
            Stage = campaign.CurrentStage,
            MaxStage = campaign.GetMaxStageIdEver(),
            Seed = (int)(departed.Ticks / TimeSpan.TicksPerSecond) ^ campaign.CurrentStage,
            LootTimeLeftSeconds = Math.Max(0, CampaignVipGains.OfflineLootSeconds(game) - filled),
            CheckpointMilliseconds = [counted * CampaignOfflineCalculator.SecondsToMiliseconds],

            // The whole counted absence is fought however slow the machine is: a real-time cut would hand a
            // player on a loaded machine less progress (or none) for the same absence. The run still ends,
            // since every stage uses up simulated time, and repeating stages are answered from averages.
            MaxCalculationMilliseconds = long.MaxValue,
        };
    }

    private static CampaignOfflineProgressInput Summary(OfflineOutput output, int startStage, int counted)
    {
        var input = new CampaignOfflineProgressInput { StartStage = startStage, EndStage = startStage, Duration = counted };
        foreach (var checkpoint in output.Checkpoints)
        {
            var result = checkpoint.CalculationResult;
            input.EndStage = result.ActualStage;
            input.MaxStage = Math.Max(input.MaxStage, result.MaxStagePerFight);
            input.StagesWon += result.StagesWon;
            input.StagesLost += result.StagesLost;
        }

        foreach (var (stage, data) in output.TotalStageData)
        {
            if (data.TimesLooted > 0)
            {
                input.Looted.Add(new OfflineLootedStage { Stage = stage, Times = data.TimesLooted });
            }
        }

        return input;
    }
}
