namespace Engine;

/// <summary>The device language, as far as the game distinguishes languages.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    French,
    German,
    Italian,
    Spanish,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Portuguese,
    Russian,
    Japanese,
    Korean,
    Dutch,
    Turkish,
    Polish,
}
