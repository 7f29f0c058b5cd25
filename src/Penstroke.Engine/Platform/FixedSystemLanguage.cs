namespace Penstroke.Engine;

/// <summary>Test fake and the form behind an explicit language choice.</summary>
public sealed class FixedSystemLanguage(SystemLanguage language) : ISystemLanguage
{
    public SystemLanguage Language { get; set; } = language;
}
