using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Zones;

/// <summary>
/// Says a hint on the HUD's message channel the first time the player walks in, so the words come where the
/// move is needed rather than at the start with everything else.
/// </summary>
public sealed class HintZone : PlayerZone
{
    public MessageChannel? Messages;
    public string Key = "";
    public float Seconds = 5f;

    /// <summary>The values filled into the hint when it is said; null for a plain text.</summary>
    public Func<object[]>? Values;

    public bool Said { get; private set; }

    protected override void Entered(PlayerController player)
    {
        if (Said || Messages is null)
        {
            return;
        }
        Said = true;
        GameTexts texts = GameTexts.For(World);
        Messages.Say(Values is null ? texts.Get(Key) : texts.Format(Key, Values()), Seconds, UiStyle.BodyText);
    }
}
