using Brix.Engine.Input;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

public sealed partial class HeroIcon
{
    /// <summary>A tile was clicked (not at the end of a drag or a scroll).</summary>
    public sealed class OnClickedEvent : IEvent
    {
        public required HeroIcon HeroIcon { get; init; }

        public HeroData? HeroData { get; init; }
    }

    /// <summary>A drag of a tile ended; drop handling belongs to the listeners.</summary>
    public sealed class OnEndDragEvent : IEvent
    {
        public required HeroIcon HeroIcon { get; init; }

        public HeroData? HeroData { get; init; }

        public required PointerEventData EventData { get; init; }
    }
}
