namespace Tavrin;

/// <summary>The language that a game is played in.</summary>
public enum DictionaryId
{
    None = 0,
    English = 1,
    Dutch = 2,
    French = 3,
    German = 4,
    Italian = 5,
    Spanish = 6,
}
