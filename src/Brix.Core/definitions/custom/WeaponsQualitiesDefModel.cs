using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "WeaponQualities".</summary>
public class WeaponsQualitiesDefModel : DefModel<WeaponQualityDefData>
{
}
