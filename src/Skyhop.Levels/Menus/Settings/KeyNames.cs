using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>The chosen keys by the names the settings screen gives them, for the hints that tell a player which key to press.</summary>
public static class KeyNames
{
    // Letter keys read the same in every language; named ones are in the table.
    public static string Of(string key, GameTexts texts) => TextTable.Contains("key." + key) ? texts.Get("key." + key) : key;

    /// <summary>The move, jump and dash keys now chosen, in the player's language: a hint's {0}, {1} and {2}.</summary>
    public static object[] Chosen(World world)
    {
        KeyLayout keys = GameSettings.For(world).Keys;
        GameTexts texts = GameTexts.For(world);
        return [Of(keys.Move, texts), Of(keys.Jump, texts), Of(keys.Dash, texts)];
    }
}
