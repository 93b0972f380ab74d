using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;

namespace Skyhop.Levels.Kit.Ui;

/// <summary>The HUD's widgets, each at its own spot: title, coin and crystal counters, timer, countdown, toasts, fuel gauge, pause button, fade.</summary>
public static class HudWidgets
{
    private static readonly Vec2 CounterSize = new(220f, 64f);

    /// <summary>The location's name at the top left.</summary>
    public static UIText Title(SceneObject root, string key)
    {
        SceneObject title = Hud.At(root, "Title", HudSpot.TopLeft, new Vec2(320f, 64f), new Vec2(80f, 0f));
        UiWidgets.Panel(title);
        return Labels.Localized(title, key, UiStyle.HeadingText * 0.8f);
    }

    /// <summary>A counter with an icon ("coin", "crystal") in the top right column, <paramref name="row"/> 0 at the top.</summary>
    public static CounterView Counter(SceneObject root, string name, string icon, int row)
    {
        SceneObject panel = Hud.At(root, name, HudSpot.TopRight, CounterSize, new Vec2(0f, row * (CounterSize.Y + 12f)));
        UiWidgets.Panel(panel);
        UiWidgets.Element(panel, "Icon", new Vec2(0f, 0.5f), new Vec2(10f, 0f), new Vec2(48f, 48f), new Vec2(0f, 0.5f))
            .AddComponent(new UIImage { Icon = icon });
        SceneObject amount = UiWidgets.Element(panel, "Amount", new Vec2(1f, 0.5f), new Vec2(-16f, 0f), new Vec2(140f, 64f));
        UIText text = UiWidgets.Label(amount, "0", UiStyle.HeadingText * 0.9f, alignment: TextAlignment.Right);
        var counter = panel.AddComponent(new CounterView { Amount = text });
        counter.Show(0);
        return counter;
    }

    /// <summary>The run's clock at the top centre.</summary>
    public static UIText Timer(SceneObject root)
    {
        SceneObject timer = Hud.At(root, "Timer", HudSpot.TopCentre, new Vec2(200f, 64f));
        UiWidgets.Panel(timer);
        return UiWidgets.Label(timer, "00:00", UiStyle.HeadingText);
    }

    /// <summary>A message that fades, at <paramref name="spot"/>.</summary>
    public static Toast Toast(SceneObject root, string name, HudSpot spot, Vec2 size, Vec2 offset = default, float fontSize = UiStyle.BodyText)
    {
        SceneObject o = Hud.At(root, name, spot, size, offset);
        UIPanel panel = UiWidgets.Panel(o);
        UIText text = UiWidgets.Label(o, "", fontSize);
        return o.AddComponent(new Toast { Panel = panel, Text = text });
    }

    /// <summary>A full-screen colour that flashes and fades (the respawn's blink).</summary>
    public static Toast Fade(Scene scene, Color color)
    {
        SceneObject o = scene.CreateObject("Fade");
        o.AddComponent(new UIRect { Order = 50 }).Stretch();
        UIPanel panel = o.AddComponent(new UIPanel { Color = color, Roundness = 0f });
        return o.AddComponent(new Toast { Panel = panel, FadeSeconds = 0.5f });
    }

    /// <summary>The jetpack's fuel gauge beside the jump button, shown while the character has a jetpack.</summary>
    public static FuelGauge FuelGauge(SceneObject root, PlayerController player)
    {
        SceneObject frame = Hud.At(root, "Fuel Gauge", HudSpot.AboveJump, new Vec2(240f, 40f), new Vec2(16f, 0f));
        UIProgressBar bar = UiWidgets.ProgressBar(frame);
        return root.AddComponent(new FuelGauge { Player = player, Bar = bar, Frame = frame });
    }

    /// <summary>The pause button at the top left.</summary>
    public static UIButton PauseButton(SceneObject root, Action pause)
    {
        return UiWidgets.Button(root, "Pause Button", "II", ButtonKind.Plain, Vec2.Zero, new Vec2(UiStyle.Margin + 32f, UiStyle.Margin + 32f), pause, new Vec2(64f, 64f));
    }
}
