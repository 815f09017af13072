using System.Numerics;

namespace Brix.Client.Screens.FightView;

/// <summary>
/// Keeps fighters of one team from standing inside each other on screen. Two fighters of a lane can close in on the
/// same foe from different columns and end up a tenth of a unit apart; the view then moves them apart in depth, half
/// the missing gap each, the one further back upward. Only the drawing moves: the fight keeps its own positions.
/// </summary>
public static class CrowdSpread
{
    /// <summary>World units two fighters' centres may stand apart across the screen and still cover each other.</summary>
    public const float OverlapX = 0.8f;

    /// <summary>The depth gap the view keeps between two such fighters: most of the gap between two lanes.</summary>
    public const float GapY = 0.5f;

    /// <summary>World units per second an offset glides toward its target, so fighters step aside rather than jump.</summary>
    public const float Speed = 1.5f;

    /// <summary>One fighter as the spread sees it: where the fight puts it, its side, its slot to break ties, and whether it still stands.</summary>
    public readonly record struct Fighter(Vector2 Position, bool IsLeft, int Slot, bool Standing = true);

    /// <summary>
    /// The depth offset each fighter needs: for every pair of one side that covers each other, half the missing gap.
    /// Fighters level in depth are told apart by slot, the lower slot stepping back. A fallen fighter moves nobody.
    /// </summary>
    public static void Targets(ReadOnlySpan<Fighter> fighters, Span<float> targets)
    {
        if (targets.Length < fighters.Length)
        {
            throw new ArgumentException("one target per fighter", nameof(targets));
        }

        targets[..fighters.Length].Clear();
        for (var i = 0; i < fighters.Length; i++)
        {
            for (var j = i + 1; j < fighters.Length; j++)
            {
                var a = fighters[i];
                var b = fighters[j];
                var dy = MathF.Abs(a.Position.Y - b.Position.Y);
                if (!a.Standing || !b.Standing || a.IsLeft != b.IsLeft || MathF.Abs(a.Position.X - b.Position.X) >= OverlapX || dy >= GapY)
                {
                    continue;
                }

                var half = (GapY - dy) / 2;
                var aBehind = a.Position.Y > b.Position.Y || (a.Position.Y == b.Position.Y && a.Slot < b.Slot);
                targets[i] += aBehind ? half : -half;
                targets[j] += aBehind ? -half : half;
            }
        }

        for (var i = 0; i < fighters.Length; i++)
        {
            targets[i] = Math.Clamp(targets[i], -GapY, GapY);
        }
    }

    /// <summary>An offset moved toward its target by at most <see cref="Speed"/> times <paramref name="deltaTime"/>.</summary>
    public static float Step(float offset, float target, float deltaTime)
    {
        var most = Speed * Math.Max(0, deltaTime);
        return offset + Math.Clamp(target - offset, -most, most);
    }
}
