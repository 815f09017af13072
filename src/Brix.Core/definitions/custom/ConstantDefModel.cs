using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The model of the sheet "Constants": serves the row with id "constants".</summary>
public class ConstantDefModel : DefModel<Constants>
{
    private Constants? _constants;

    /// <summary>The row with id "constants", fetched once; a sheet without it fails with the missing-id error.</summary>
    public Constants Constants => _constants ??= GetDefinition("constants", false, true)!;

    /// <summary>Fetches the constants row as soon as every sheet is in, so a sheet without it fails at load.</summary>
    public override void Init()
    {
        base.Init();
        _ = Constants;
    }
}
