namespace Stillhouse.Game.Zrk;

/// <summary>The eight languages of every ZRK text, in the order their variants are given.</summary>
public enum LanguagesEnum
{
    English = 0,
    Spanish = 1,
    Italian = 2,
    German = 3,
    French = 4,
    Japanese = 5,
    Chinese = 6,
    Russian = 7,
}
