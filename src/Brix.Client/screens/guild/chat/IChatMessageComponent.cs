using Brix.Client.Screens.Social;

namespace Brix.Client.Screens.Guild;

/// <summary>A cell of the guild chat list.</summary>
public interface IChatMessageComponent
{
    void SetAsRead(bool tween);

    void SetData(ChatScrollWidgetMessageData row);

    void Select(bool select);
}
