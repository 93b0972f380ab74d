using Skyhop.Engine.Core;
using Skyhop.Game.Props.Football;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Football;

/// <summary>The HUD's ball button: each press takes the next ball variant, and the button names the ball in play.</summary>
public sealed class BallSwitch : Component
{
    public BallPropertys? Properties;

    /// <summary>The button's label, and the text key naming each variant in order.</summary>
    public LocalizedText? Label;
    public string[] Keys = [];

    /// <summary>The variant in play.</summary>
    public int Current;

    /// <summary>The next variant after the one in play, round to the first after the last.</summary>
    public void Next()
    {
        int count = Properties?.Propertys.Count ?? 0;
        if (count > 0)
        {
            Select((Current + 1) % count);
        }
    }

    /// <summary>Puts variant <paramref name="index"/> in play; an index the ball has no variant for is refused by the ball and changes nothing here.</summary>
    public void Select(int index)
    {
        if (Properties is null)
        {
            return;
        }
        Properties.SetBallProperties(index);
        if (index < 0 || index >= Properties.Propertys.Count)
        {
            return;
        }
        Current = index;
        if (Label is not null && index < Keys.Length)
        {
            Label.Key = Keys[index];
        }
    }
}
