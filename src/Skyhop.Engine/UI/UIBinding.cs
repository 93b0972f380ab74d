using Skyhop.Engine.Core;

namespace Skyhop.Engine.UI;

/// <summary>
/// Holds an element's bindings for as long as the element lives: the listeners it put on values that may
/// outlive it (a setting, a balance) are taken off when it is destroyed, and the values it watches are
/// read again after each frame tick.
/// </summary>
public sealed class UIBinding : Component
{
    private readonly List<IDisposable> bindings = new();
    private readonly List<Action> watches = new();

    /// <summary>The bindings of <paramref name="o"/>, added on first use.</summary>
    public static UIBinding For(SceneObject o) => o.GetComponent<UIBinding>() ?? o.AddComponent(new UIBinding());

    /// <summary>Keeps <paramref name="text"/> showing <paramref name="source"/>, written by <paramref name="format"/> (or its plain text).</summary>
    public UIText Text<T>(UIText text, Bindable<T> source, Func<T, string>? format = null)
    {
        Show(source, v => text.Text = format is null ? v?.ToString() ?? "" : format(v));
        return text;
    }

    /// <summary>Calls <paramref name="show"/> with the value of <paramref name="source"/> now and whenever it changes, while this element lives.</summary>
    public void Show<T>(Bindable<T> source, Action<T> show) => bindings.Add(source.Bind(show));

    /// <summary>
    /// A value read by <paramref name="read"/> now and again after each frame tick: for what belongs to
    /// something that cannot tell when it changes (the save record, the window). Its listeners hear only real changes.
    /// </summary>
    public Bindable<T> Watch<T>(Func<T> read)
    {
        var value = new Bindable<T>(read());
        watches.Add(() => value.Value = read());
        return value;
    }

    protected internal override void LateFrameTick()
    {
        foreach (Action watch in watches)
        {
            watch();
        }
    }

    protected internal override void OnDestroy()
    {
        foreach (IDisposable binding in bindings)
        {
            binding.Dispose();
        }
        bindings.Clear();
        watches.Clear();
    }
}
