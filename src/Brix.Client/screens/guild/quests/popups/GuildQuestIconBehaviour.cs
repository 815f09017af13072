using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Guild;

/// <summary>The difficulty badge of a guild quest: a frame in the difficulty's colour and its name; an unknown difficulty leaves it as it was.</summary>
public sealed class GuildQuestIconBehaviour : Behaviour
{
    private static readonly Rgba[] Colours =
    [
        new(0.62f, 0.66f, 0.7f),
        new(0.36f, 0.78f, 0.42f),
        new(0.3f, 0.6f, 0.95f),
        new(0.72f, 0.42f, 0.92f),
        new(0.98f, 0.7f, 0.22f),
    ];

    public Image? FrameImage { get; set; }

    public Label? DifficultyText { get; set; }

    public string? Difficulty { get; private set; }

    public void Draw(string? difficulty)
    {
        if (GuildQuestTexts.Rarity(difficulty) is not { } rank)
        {
            return;
        }

        Difficulty = difficulty;
        FrameImage?.Colour = Colours[rank];
        DifficultyText.Put(GuildQuestTexts.DifficultyName(this, difficulty));
    }
}
