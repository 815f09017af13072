using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Tutorial;

/// <summary>What the talking character shows: who speaks, on which side, the text code and the bubble's kind.</summary>
public sealed class TalkingCharacterProperties : ScreenProperties
{
    /// <summary>The character's portrait name ("Knight" shows "PortraitKnight").</summary>
    public string CharacterPrefabId { get; set; } = "";

    public string WeaponId { get; set; } = "";

    /// <summary>A translation code.</summary>
    public string Text { get; set; } = "";

    public bool IsLeft { get; set; } = true;

    public float Scale { get; set; } = 1f;

    public bool IsMindcontrolled { get; set; }

    /// <summary>"talk", "shout" or anything else for a thought.</summary>
    public string BubbleType { get; set; } = "talk";

    /// <summary>Dispatched once, when the player taps the popup.</summary>
    public Signal Callback { get; set; } = new();
}
