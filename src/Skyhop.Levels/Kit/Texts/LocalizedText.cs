using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Texts;

/// <summary>Keeps its object's text the table's text of <see cref="Key"/> in the current language.</summary>
public sealed class LocalizedText : Component
{
    public string Key = "";

    private int shownVersion = -1;
    private string shownKey = "";

    protected override void Awake() => Refresh();

    protected override void LateFrameTick()
    {
        if (shownVersion != GameTexts.For(World).Version || shownKey != Key)
        {
            Refresh();
        }
    }

    /// <summary>Writes the text now.</summary>
    public void Refresh()
    {
        GameTexts texts = GameTexts.For(World);
        if (GetComponent<UIText>() is { } text)
        {
            text.Text = texts.Get(Key);
        }
        shownVersion = texts.Version;
        shownKey = Key;
    }
}
