using Skyhop.Engine.Core;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// A hint said on arrival where there is no run's start to wait for. Said from the first frame, not while the
/// scene is built: only then are the saved settings, the language among them, in effect.
/// </summary>
public sealed class ArrivalHint : Component
{
    public MessageChannel? Messages;
    public string Key = "";
    public float Seconds = 5f;

    protected override void Start() => Messages?.Say(GameTexts.For(World).Get(Key), Seconds, UiStyle.BodyText);
}
