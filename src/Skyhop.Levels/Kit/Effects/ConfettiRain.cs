using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Kit.Effects;

/// <summary>
/// Confetti raining down the whole screen over the finish card: paper pieces in the party colours that fall,
/// sway and flutter for a few seconds, drawn above every other layer. The pieces are made once and reused.
/// </summary>
public sealed class ConfettiRain : Component
{
    public int Pieces = 70;
    public float Seconds = 3.2f;

    private readonly List<Piece> pieces = new();
    private float age = -1f;
    private uint scatter = 0x2545f491u;

    /// <summary>Whether the rain is falling now.</summary>
    public bool Falling => age >= 0f;

    /// <summary>The pieces showing now.</summary>
    public int Showing => pieces.Count(p => p.Rect.Object.ActiveSelf);

    public void Play()
    {
        if (pieces.Count == 0)
        {
            Make();
        }
        foreach (Piece p in pieces)
        {
            p.Reset(Next(), Next(), Next());
            p.Rect.Object.SetActive(true);
        }
        age = 0f;
    }

    protected override void FrameTick()
    {
        if (age < 0f)
        {
            return;
        }
        float dt = World.Time.FrameDeltaTime;
        age += dt;
        bool done = age >= Seconds;
        foreach (Piece p in pieces)
        {
            p.Fall(age);
            if (done)
            {
                p.Rect.Object.SetActive(false);
            }
        }
        if (done)
        {
            age = -1f;
        }
    }

    private void Make()
    {
        Vec2 screen = UiStyle.ReferenceScreen;
        Object.AddComponent(new UIRect { AnchorMin = Vec2.Zero, AnchorMax = Vec2.One, SizeDelta = Vec2.Zero, ReferenceScreen = screen, Order = 100 });
        for (int i = 0; i < Pieces; i++)
        {
            SceneObject o = UiWidgets.Element(Object, "Confetti", new Vec2(0f, 1f), Vec2.Zero, new Vec2(14f, 22f));
            UiWidgets.Panel(o, BurstLook.Confetti.Colours[i % BurstLook.Confetti.Colours.Length], 0.2f);
            o.SetActive(false);
            pieces.Add(new Piece(o.GetComponent<UIRect>()!, screen));
        }
    }

    private float Next()
    {
        scatter ^= scatter << 13;
        scatter ^= scatter >> 17;
        scatter ^= scatter << 5;
        return scatter / (float)uint.MaxValue;
    }

    private sealed class Piece(UIRect rect, Vec2 screen)
    {
        private float x;
        private float y;
        private float speed;
        private float sway;
        private float phase;

        public UIRect Rect => rect;

        public void Reset(float a, float b, float c)
        {
            x = a * screen.X;
            // Spread above the top edge, so they arrive over a second rather than as one line.
            y = 20f + b * screen.Y * 0.6f;
            speed = 220f + c * 260f;
            sway = 30f + b * 50f;
            phase = a * 20f;
        }

        public void Fall(float age)
        {
            float down = -y + age * speed;
            float flutter = MathF.Abs(MathF.Cos(phase + age * 7f));
            rect.AnchoredPosition = new Vec2(x + sway * MathF.Sin(phase + age * 2.5f), -down);
            rect.SizeDelta = new Vec2(4f + 12f * flutter, 20f);
        }
    }
}
