using QuillMoor.Common;

namespace Brix.Client.Screens.Framework;

/// <summary>Asks the panel of that id (among the panels of this pair of property types) to open.</summary>
public sealed record OnPanelOpenRequestedEvent<TOpen, TClose>(IPanelId PanelId, TOpen? Properties) : IEvent
    where TOpen : PanelProperties
    where TClose : PanelProperties;

public sealed record OnPanelCloseRequestedEvent<TOpen, TClose>(IPanelId PanelId, TClose? Properties) : IEvent
    where TOpen : PanelProperties
    where TClose : PanelProperties;
