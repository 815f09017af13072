/*
 * Selects how Capitalization rewrites a name; None leaves it unchanged.
 */
namespace Brix.Core.Framework;

public enum CaseType
{
    None = 0,
    Camel = 1,
    Pascal = 2,
}
