namespace Skyhop.Levels.Kit.Texts;

/// <summary>The languages the game's texts are written in.</summary>
public enum Language
{
    English,
    Russian,
}
