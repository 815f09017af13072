/*
 * Gives other tests a DefModel loaded from a short JSON text, either from the rows alone or from a
 * whole sheet.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

/// <summary>Builds JSON-backed models over small sheet texts.</summary>
internal static class Sheets
{
    public static DefModel<T> Json<T>(string sheetId, string rowsJson) where T : Definition, new()
    {
        var model = new DefModel<T>();
        model.SetDefModelData(new DefModelDataJSON<T>(), sheetId);
        // Wraps the rows under the sheet's own id, as the reader refuses a text whose member has
        // another name.
        model.LoadFromData("{\"" + sheetId + "\":" + rowsJson + "}", null);
        return model;
    }

    public static DefModel<T> FromText<T>(string sheetId, string sheetText) where T : Definition, new()
    {
        var model = new DefModel<T>();
        model.SetDefModelData(new DefModelDataJSON<T>(), sheetId);
        // Passes the text on unwrapped, so a caller can also supply a malformed or wrongly named
        // sheet.
        model.LoadFromData(sheetText, null);
        return model;
    }
}
