using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "TowerSecretFloors".</summary>
public class TowerSecretDefModel : DefModel<TowerSecretDefData>
{
}
