using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Building.Ui;

/// <summary>The end of a run: the result and the coins earned on a card with Retry, Next and Hub.</summary>
public sealed class FinishScreen : Component
{
    public UIText? Result;
    public UIText? Coins;

    public void Show(string result, string coins)
    {
        if (Result is not null)
        {
            Result.Text = result;
        }
        if (Coins is not null)
        {
            Coins.Text = coins;
        }
        Object.SetActive(true);
    }
}
