/*
 * Chooses which characters InputField's filter keeps when a value is set.
 */
namespace Penstroke.Engine;

public enum InputContentType
{
    Standard,
    IntegerNumber,
}
