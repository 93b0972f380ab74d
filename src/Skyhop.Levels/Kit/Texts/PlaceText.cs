namespace Skyhop.Levels.Kit.Texts;

/// <summary>A race's place as the finish card's title says it: "You win!" for the first, "3rd place" after.</summary>
public static class PlaceText
{
    public static string Of(GameTexts texts, int place) =>
        place == 1 ? texts.Get("run.result.win") : texts.Format("run.result.place", Ordinal(texts.Language, place));

    /// <summary>2nd, 3rd, 11th, 22nd in English; 2-е, 3-е in Russian.</summary>
    public static string Ordinal(Language language, int n)
    {
        if (language == Language.Russian)
        {
            return n + "-е";
        }
        int tens = n % 100;
        string suffix = tens is >= 11 and <= 13 ? "th" : (n % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return n + suffix;
    }
}
