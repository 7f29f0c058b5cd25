/*
 * Tells which PreferenceValue field counts; a read as the other type gets the default.
 */
namespace Penstroke.Engine;

public enum PreferenceType
{
    Int,
    Float,
}
