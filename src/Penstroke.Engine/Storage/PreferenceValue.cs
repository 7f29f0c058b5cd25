namespace Penstroke.Engine;

/// <summary>One typed value of the preference store.</summary>
public readonly record struct PreferenceValue(PreferenceType Type, int IntValue, float FloatValue)
{
    public static PreferenceValue Of(int value) => new(PreferenceType.Int, value, 0);

    public static PreferenceValue Of(float value) => new(PreferenceType.Float, 0, value);
}
