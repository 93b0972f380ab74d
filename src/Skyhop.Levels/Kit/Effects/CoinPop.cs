using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Effects;

/// <summary>
/// The "+1" that rises from a coin as it is taken, beside a little coin, and fades: a few made once and
/// taken in turn.
/// </summary>
public sealed class CoinPop : Component
{
    public int Count = 4;
    public float Seconds = 0.8f;
    public float Rise = 1.4f;

    /// <summary>Where the pop starts above the coin, clear of the head of whoever took it.</summary>
    public Vec3 Lift = new(0f, 1.2f, 0f);

    private readonly List<(SceneObject Holder, UIText Text, ShapeRenderer Coin)> pops = new();
    private readonly List<float> ages = new();
    private readonly List<Vec3> starts = new();
    private int next;

    /// <summary>Shows "+<paramref name="value"/>" rising from <paramref name="at"/>.</summary>
    public void Show(Vec3 at, int value)
    {
        if (pops.Count == 0)
        {
            Make();
        }
        (SceneObject holder, UIText text, _) = pops[next];
        text.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        holder.Position = at + Lift;
        holder.SetActive(true);
        ages[next] = 0f;
        starts[next] = at + Lift;
        next = (next + 1) % pops.Count;
    }

    /// <summary>The texts rising now.</summary>
    public IEnumerable<string> Showing => pops.Where(p => p.Holder.ActiveSelf).Select(p => p.Text.Text);

    protected override void FrameTick()
    {
        float dt = World.Time.FrameDeltaTime;
        for (int i = 0; i < pops.Count; i++)
        {
            (SceneObject holder, UIText text, ShapeRenderer coin) = pops[i];
            if (!holder.ActiveSelf)
            {
                continue;
            }
            ages[i] += dt;
            float t = ages[i] / Seconds;
            if (t >= 1f)
            {
                holder.SetActive(false);
                continue;
            }
            holder.Position = starts[i] + new Vec3(0f, Rise * (1f - (1f - t) * (1f - t)), 0f);
            float fade = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
            text.Color = text.Color with { A = fade };
            coin.Color = coin.Color with { A = fade };
        }
    }

    private void Make()
    {
        for (int i = 0; i < Count; i++)
        {
            SceneObject holder = Object.CreateChild("Coin Pop");
            // The little coin is the body the label hangs on in the world.
            var coin = holder.AddComponent(new ShapeRenderer { Shape = ShapeKind.Sphere, Size = new Vec3(0.22f, 0.22f, 0.06f), Color = Palette.Gold });
            SceneObject label = holder.CreateChild("Plus");
            label.AddComponent(new UIRect { SizeDelta = new Vec2(110f, 60f), AnchoredPosition = new Vec2(0f, -34f) });
            UIText text = UiWidgets.Label(label, "+1", UiStyle.HeadingText * 1.2f, new Color(1f, 0.88f, 0.2f));
            holder.SetActive(false);
            pops.Add((holder, text, coin));
            ages.Add(0f);
            starts.Add(Vec3.Zero);
        }
    }
}
