using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Building.Ui;

/// <summary>
/// Cards over a veil that takes the whole screen: a titled dialog with a row of lines and a column of
/// buttons (pause panels, finish screens), and a yes/no confirmation.
/// </summary>
public static class Dialogs
{
    private const float LineHeight = 52f;
    private const float ButtonGap = 90f;

    /// <summary>
    /// A dialog under <paramref name="parent"/>, hidden until shown: a title, one text line for each of
    /// <paramref name="lines"/> (filled in later through the returned texts), then the buttons.
    /// </summary>
    public static (SceneObject Root, UIText[] Lines) Build(SceneObject parent, string name, string titleKey, int lines, params DialogButton[] buttons)
    {
        SceneObject root = UiWidgets.Stretched(parent, name);
        root.GetComponent<UIRect>()!.Order = 100;
        UiWidgets.Panel(root, UiStyle.Veil, 0f);
        float height = 110f + lines * LineHeight + buttons.Length * ButtonGap;
        SceneObject card = UiWidgets.Element(root, "Card", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(460f, height));
        UiWidgets.Card(card);
        SceneObject title = UiWidgets.Element(card, "Title", new Vec2(0.5f, 0f), new Vec2(0f, 16f), new Vec2(420f, 70f));
        Labels.Localized(title, titleKey, UiStyle.TitleText, UiStyle.Ink);
        var texts = new UIText[lines];
        for (int i = 0; i < lines; i++)
        {
            SceneObject line = UiWidgets.Element(card, $"Line {i + 1}", new Vec2(0.5f, 0f), new Vec2(0f, 96f + i * LineHeight), new Vec2(420f, LineHeight));
            texts[i] = UiWidgets.Label(line, "", UiStyle.BodyText, UiStyle.Ink);
        }
        float top = 110f + lines * LineHeight + ButtonGap * 0.5f - height * 0.5f;
        for (int i = 0; i < buttons.Length; i++)
        {
            DialogButton b = buttons[i];
            Labels.Button(card, b.Name, b.TextKey, b.Kind, new Vec2(0.5f, 0.5f), new Vec2(0f, top + i * ButtonGap - 8f), b.Click);
        }
        root.SetActive(false);
        return (root, texts);
    }

    /// <summary>A yes/no question; each answer hides the dialog before it runs.</summary>
    public static SceneObject Confirm(SceneObject parent, string name, string questionKey, Action yes, Action no)
    {
        SceneObject? root = null;
        (root, _) = Build(parent, name, questionKey, 0,
            new DialogButton("Yes", "dialog.yes", ButtonKind.Go, () => { root!.SetActive(false); yes(); }),
            new DialogButton("No", "dialog.no", ButtonKind.Stop, () => { root!.SetActive(false); no(); }));
        return root;
    }
}
