namespace Penstroke.Engine;

/// <summary>The languages the system can report; the game has texts for a dozen of them.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Turkish,
    German,
    French,
    Spanish,
    Italian,
    Portuguese,
    Russian,
    Japanese,
    Korean,
    ChineseSimplified,
    ChineseTraditional,
    Chinese,
    Arabic,
    Dutch,
    Polish,
    Indonesian,
    Hindi,
    Swedish,
}
