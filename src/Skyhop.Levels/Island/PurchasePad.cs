using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Zones;

namespace Skyhop.Levels.Island;

/// <summary>A pad on the ground that buys something when the character steps onto it; to buy again, step off and on.</summary>
public sealed class PurchasePad : PlayerZone
{
    /// <summary>How far above the ground the pad's trigger is centred.</summary>
    public const float Lift = 0.6f;

    public Action? Buy;

    /// <summary>The tag over the pad: what it buys and for how much.</summary>
    public UIText? Tag;

    public UIImage? Icon;

    /// <summary>The tag's root, shown only while <see cref="Viewer"/> is near: from afar the tags would pile up on each other.</summary>
    public SceneObject? TagRoot;

    public SceneObject? Viewer;
    public float TagDistance = 10f;

    /// <summary>Writes the tag; an empty <paramref name="icon"/> hides the currency icon (nothing to pay).</summary>
    public void Label(string text, string icon)
    {
        if (Tag is not null)
        {
            Tag.Text = text;
        }
        if (Icon is not null)
        {
            Icon.Icon = icon;
            Icon.Object.SetActive(icon.Length > 0);
        }
    }

    /// <summary>Moves the pad onto the ground at <paramref name="ground"/>.</summary>
    public void StandOn(Vec3 ground) => Object.Position = ground + new Vec3(0f, Lift, 0f);

    protected override void FrameTick()
    {
        if (TagRoot is not null && Viewer is not null)
        {
            TagRoot.SetActive(Vec3.DistanceSquared(Viewer.Position, Object.Position) <= TagDistance * TagDistance);
        }
    }

    protected override void Entered(PlayerController player) => Buy?.Invoke();
}
