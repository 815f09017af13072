using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Social;

/// <summary>One line of the profile's statistics: the statistic's name, ": " and its value.</summary>
public sealed class PlayerProfileStatLine : Behaviour
{
    public Label? Text { get; set; }
}
