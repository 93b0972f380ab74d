using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Texts;

/// <summary>Keeps its object's text the table's text of <see cref="Key"/> in the current language.</summary>
public sealed class LocalizedText : Component
{
    public string Key = "";

    /// <summary>The values filled into the text, asked again every frame (a chosen key can change mid-run); null for a plain text.</summary>
    public Func<object[]>? Values;

    private int shownVersion = -1;
    private string shownKey = "";

    protected override void Awake() => Refresh();

    protected override void LateFrameTick()
    {
        if (Values is not null || shownVersion != GameTexts.For(World).Version || shownKey != Key)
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
            text.Text = Values is null ? texts.Get(Key) : texts.Format(Key, Values());
        }
        shownVersion = texts.Version;
        shownKey = Key;
    }
}
