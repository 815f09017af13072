namespace QuillMoor.Game;

/// <summary>Holds the unclaimed payments; a record of another type loads as none.</summary>
public sealed class ProductsSessionModel : SessionModel<ProductsSessionData>
{
    public override void Load(ISessionData? sessionData) => _sessionData = sessionData as ProductsSessionData ?? new ProductsSessionData();

    /// <summary>Removes the first payment with that id; an unknown id removes nothing.</summary>
    public void RemovePayment(int paymentId)
    {
        var index = _sessionData.Payments.FindIndex(p => p.Id == paymentId);
        if (index >= 0)
        {
            _sessionData.Payments.RemoveAt(index);
        }
    }
}
