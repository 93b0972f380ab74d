using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>
/// Cards over a veil that takes the whole screen: a titled dialog with a row of lines and a column of
/// buttons (pause panels, finish screens), and a yes/no confirmation.
/// </summary>
public static class Dialogs
{
    private const float LineHeight = 44f;

    private static readonly Vec2 LineSize = new(420f, LineHeight);

    /// <summary>
    /// A dialog under <paramref name="parent"/>, hidden until shown and fading in each time it shows: a title, one text line for each of
    /// <paramref name="lines"/> (filled in later through the returned texts), then the buttons, one under another
    /// on a card as tall as they need.
    /// </summary>
    public static (SceneObject Root, UIText[] Lines) Build(SceneObject parent, string name, string titleKey, int lines, params DialogButton[] buttons)
    {
        SceneObject root = UiWidgets.Stretched(parent, name);
        root.GetComponent<UIRect>()!.Order = 100;
        UiWidgets.Panel(root, UiStyle.Veil, 0f);
        root.AddComponent(new FadeIn());
        SceneObject card = UiWidgets.Element(root, "Card", new Vec2(0.5f, 0.5f), Vec2.Zero, new Vec2(460f, 0f));
        UiWidgets.Card(card);
        var stack = card.AddComponent(new UIStack { Spacing = 12f, Padding = new UIPadding(20f, 16f, 20f, 15f), Align = LayoutAlign.Center, FitContent = true });
        SceneObject title = UiWidgets.Element(card, "Title", Vec2.Zero, Vec2.Zero, new Vec2(420f, 70f));
        Labels.Localized(title, titleKey, UiStyle.TitleText, UiStyle.Ink);
        var texts = new UIText[lines];
        for (int i = 0; i < lines; i++)
        {
            SceneObject line = UiWidgets.Element(card, $"Line {i + 1}", Vec2.Zero, Vec2.Zero, LineSize);
            texts[i] = UiWidgets.Label(line, "", UiStyle.BodyText, UiStyle.Ink);
        }
        foreach (DialogButton b in buttons)
        {
            Labels.Button(card, b.Name, b.TextKey, b.Kind, Vec2.Zero, Vec2.Zero, b.Click);
        }
        // Laid out at once: a card of fixed width reads the same on every window, and one shown before
        // the next frame's layout (a pause) is already in place.
        stack.Arrange(UiStyle.ReferenceScreen);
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
