using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The row of wave markers of the stage panel.</summary>
public sealed class WavesBarBehaviour : Component
{
    public WaveBehaviour[] WavesBehaviour { get; set; } = [];

    /// <summary>Marks waves before <paramref name="currentWave"/> done, it current and the one after next (waves from 1).</summary>
    public void SetWave(int currentWave, int totalWaves)
    {
        if (WavesBehaviour.Length < totalWaves)
        {
            return;
        }

        for (var i = 0; i < WavesBehaviour.Length; i++)
        {
            var marker = WavesBehaviour[i];
            var w = i + 1;
            if (w > totalWaves)
            {
                marker.Hide();
                continue;
            }

            marker.Show();
            var last = w == totalWaves;
            marker.SetState(
                w < currentWave ? (last ? WaveState.LastFinished : WaveState.Finished)
                : w == currentWave ? (currentWave == totalWaves ? WaveState.LastUnfinished : WaveState.Current)
                : w == currentWave + 1 ? WaveState.Next
                : WaveState.Unstarted);
        }
    }
}
