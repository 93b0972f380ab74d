using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// The end of a run: a card whose title is the result itself ("You win!", "Time: 01:05", "3rd place"),
/// the coins earned under it, and Retry, Next and Hub.
/// </summary>
public sealed class FinishScreen : Component
{
    /// <summary>The card's title, which shows the result.</summary>
    public UIText? Result;
    public UIText? Coins;

    /// <summary>The card's title as a result: its table text no longer follows the language.</summary>
    public static FinishScreen Build(SceneObject card, UIText coins)
    {
        UIText? title = null;
        foreach (SceneObject o in card.SelfAndDescendants())
        {
            if (o.Name == "Title" && o.GetComponent<UIText>() is { } text)
            {
                title = text;
                if (o.GetComponent<LocalizedText>() is { } localized)
                {
                    localized.Enabled = false;
                }
            }
        }
        return card.AddComponent(new FinishScreen { Result = title, Coins = coins });
    }

    public void Show(string result, string coins)
    {
        // Shown first: the title's table text is written as the card wakes, and the result goes over it.
        Object.SetActive(true);
        if (Result is not null)
        {
            Result.Text = result;
        }
        if (Coins is not null)
        {
            Coins.Text = coins;
        }
    }
}
