namespace Brix.Engine.Platform;

/// <summary>The system languages the game tells apart; every other language is <see cref="Other"/>.</summary>
public enum SystemLanguage
{
    English,
    Czech,
    Dutch,
    French,
    German,
    Japanese,
    Norwegian,
    Polish,
    Portuguese,
    Russian,
    Slovak,
    Spanish,
    Other,
}
