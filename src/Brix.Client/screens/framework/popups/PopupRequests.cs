using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>Asks the popup of that id (among those opened with <typeparamref name="T"/>) to open.</summary>
public sealed record OnPopupOpenRequestedEvent<T>(PopupId PopupId, T? Properties) : IEvent
    where T : ScreenProperties;

public sealed record OnPopupCloseRequestedEvent(PopupId PopupId, bool BackButton) : IEvent;
