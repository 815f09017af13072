using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

public sealed partial class NewHeroesBehaviour
{
    /// <summary>The claim was pressed; the summon screen ends the summon's presentation.</summary>
    public sealed record ClaimClickedEvent : QuillMoor.Common.IEvent;

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>All heroes of the summon, handed to the summary afterwards.</summary>
        public List<IHeroDataReadOnly> Heroes { get; set; } = new();

        /// <summary>The heroes shown, in order.</summary>
        public List<IHeroDataReadOnly> NewHeroes { get; set; } = new();

        /// <summary>The summon that brought them; none for a hero from elsewhere (no summary follows).</summary>
        public SummonType? SummonType { get; set; }

        public bool ShowCount { get; set; }

        /// <summary>A close button in place of the claim button.</summary>
        public bool ShowCloseButton { get; set; }

        /// <summary>Browsing: previous and next hero with wrap-around and the hero's level.</summary>
        public bool ShowPagination { get; set; }

        /// <summary>An opaque background behind the card.</summary>
        public bool ShowBackground { get; set; }

        /// <summary>Marks the shown heroes as never seen before.</summary>
        public bool ShowNotSeen { get; set; }

        public int StartIndex { get; set; }

        /// <summary>Every skill shown as unlocked.</summary>
        public bool DisableLocks { get; set; }

        /// <summary>The camera depth the opener wants; kept for openers, read by nothing here.</summary>
        public float OverrideCameraDepth { get; set; }
    }
}
