using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>
/// Reads a built screen's rectangles as they stand and lists what a player would see wrong: an element
/// poking out of the one it stands in or off the window, and two elements side by side that cover each other.
/// </summary>
internal static class LayoutCheck
{
    private const float Slack = 0.5f;

    /// <summary>
    /// Every problem under <paramref name="root"/> on a window of <paramref name="screen"/> pixels, one line each;
    /// what is inside an element named in <paramref name="unchecked"/> is left out.
    /// </summary>
    public static List<string> Problems(SceneObject root, Vec2 screen, params string[] @unchecked)
    {
        var problems = new List<string>();
        var window = new ScreenRect(0f, 0f, screen.X, screen.Y);
        Walk(root, window, screen, problems, Path(root), @unchecked);
        return problems;
    }

    private static void Walk(SceneObject o, ScreenRect parent, Vec2 screen, List<string> problems, string path, string[] @unchecked)
    {
        ScreenRect own = parent;
        if (o.GetComponent<UIRect>() is { } rect)
        {
            own = rect.Layout(screen);
            // A scrolled content runs past its viewport by design; the viewport clips it.
            if (!Inside(own, parent) && !IsScrolled(o))
            {
                problems.Add($"{path} {Show(own)} pokes out of {Show(parent)}");
            }
        }
        if (@unchecked.Contains(o.Name))
        {
            return;
        }
        List<SceneObject> shown = o.Children.Where(c => c.ActiveSelf && c.GetComponent<UIRect>() is not null && Drawn(c)).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            for (int j = i + 1; j < shown.Count; j++)
            {
                ScreenRect a = shown[i].GetComponent<UIRect>()!.Layout(screen);
                ScreenRect b = shown[j].GetComponent<UIRect>()!.Layout(screen);
                if (Overlap(a, b))
                {
                    problems.Add($"{path}/{shown[i].Name} {Show(a)} and {shown[j].Name} {Show(b)} cover each other");
                }
            }
        }
        foreach (SceneObject child in o.Children.Where(c => c.ActiveSelf))
        {
            Walk(child, own, screen, problems, path + "/" + child.Name, @unchecked);
        }
    }

    private static bool IsScrolled(SceneObject o)
    {
        for (SceneObject? p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<UIScrollView>() is { } scroll && scroll.Content == o)
            {
                return true;
            }
        }
        return false;
    }

    // Something on screen: a panel, text, picture or model, or an element holding one.
    private static bool Drawn(SceneObject o) =>
        o.SelfAndDescendants().Any(d => d.ActiveInScene && d.Components.Any(c => c is UIPanel or UIText or UIImage or UIModelView));

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack
        && inner.X + inner.Width <= outer.X + outer.Width + Slack && inner.Y + inner.Height <= outer.Y + outer.Height + Slack;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > Slack
        && Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > Slack;

    private static string Path(SceneObject o) => o.Parent is { } p ? Path(p) + "/" + o.Name : o.Name;

    private static string Show(ScreenRect r) => $"({r.X:0.#}, {r.Y:0.#}, {r.Width:0.#} × {r.Height:0.#})";
}
