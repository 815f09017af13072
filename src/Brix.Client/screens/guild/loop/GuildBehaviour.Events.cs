using System.Globalization;
using Brix.Client.Screens.Social;
using QuillMoor.Common;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildBehaviour
{
    /// <summary>The realtime room of a guild's general or officers' chat.</summary>
    public static string GetChatRoomId(int guildId, ChatsPresentationModel.ChatTypeEnum chatType) => chatType switch
    {
        ChatsPresentationModel.ChatTypeEnum.GuildGeneral => "general_guild_" + guildId.ToString(CultureInfo.InvariantCulture),
        ChatsPresentationModel.ChatTypeEnum.GuildOfficials => "official_guild_" + guildId.ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentOutOfRangeException(nameof(chatType), chatType, "a guild has only the general and the officers' room"),
    };

    /// <summary>Raised on the presentation bus when a fight scene takes the screen.</summary>
    public sealed class HideRequestedEvent : IEvent
    {
    }

    /// <summary>Raised on the presentation bus when the fight scene gives the screen back.</summary>
    public sealed class ShowRequestedEvent : IEvent
    {
    }
}
