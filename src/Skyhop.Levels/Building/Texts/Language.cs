namespace Skyhop.Levels.Building.Texts;

/// <summary>The languages the game's texts are written in.</summary>
public enum Language
{
    English,
    Russian,
}
