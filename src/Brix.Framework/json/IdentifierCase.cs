/*
 * Names three identifier casing styles with fixed numbers, Camel being the default value.
 */
namespace Brix.Core.Framework;

public enum IdentifierCase
{
    Camel = 0,
    Pascal = 1,
    Underscore = 2,
}
