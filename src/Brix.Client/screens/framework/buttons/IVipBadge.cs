namespace Brix.Client.Screens.Framework;

/// <summary>The VIP mark a button can carry; the shop's badge implements it.</summary>
public interface IVipBadge
{
    /// <summary>Shows the VIP row (0 = none); with <paramref name="opensInfo"/> a tap opens the VIP levels.</summary>
    void SetData(int vipDefId, bool opensInfo);
}
