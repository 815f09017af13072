namespace Brix.Engine.Core;

/// <summary>
/// A field value that must not be shared between a template and its copies (event lists, mutable settings).
/// The instantiator calls <see cref="CopyForTemplate"/> instead of sharing the reference.
/// </summary>
public interface ITemplateCopy
{
    /// <param name="remap">Maps objects and components of the template to their copies, and delegates made on the
    /// template to ones bound to the copy (others unchanged).</param>
    object CopyForTemplate(Func<object?, object?> remap);
}
