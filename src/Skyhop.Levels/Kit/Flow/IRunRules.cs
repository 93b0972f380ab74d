using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Flow;

/// <summary>
/// What a location tells its run beyond its settings: the lines of its result card. A location whose result
/// is more than a time, a place or a score (a match's score line, the island's income) supplies them; null
/// keeps the run's own line.
/// </summary>
public interface IRunRules
{
    /// <summary>The result line of the card, or null for the run's own.</summary>
    string? ResultLine(GameTexts texts);

    /// <summary>The coins line of the card, or null for the run's own.</summary>
    string? CoinsLine(GameTexts texts);
}
