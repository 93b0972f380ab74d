using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.Save;
using Skyhop.Game.Monetisation.Analytics;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Ui;
using Skyhop.Levels.Menus.DailyTasks;

namespace Skyhop.Levels.Hub;

/// <summary>
/// A round badge on the hub's Daily tasks button with the number of finished tasks whose reward waits;
/// hidden while there is none. Pressing the badge claims them all (saved at once); the button opens the
/// tasks screen, where they can be claimed one by one.
/// </summary>
public sealed class TasksBadge : Component
{
    public static readonly Color BadgeColor = new(0.95f, 0.25f, 0.3f);

    public SceneObject? Badge;
    public UIText? Count;

    /// <summary>Tasks waiting to be claimed, as last shown.</summary>
    public int Waiting { get; private set; } = -1;

    /// <summary>The badge at the top right corner of <paramref name="button"/>.</summary>
    public static TasksBadge Build(UIButton button)
    {
        SceneObject badge = UiWidgets.Element(button.Object, "Tasks Badge", new Vec2(1f, 0f), new Vec2(-8f, 8f), new Vec2(44f, 44f), new Vec2(0.5f, 0.5f));
        UiWidgets.Panel(badge, BadgeColor, 1f);
        var view = button.Object.AddComponent(new TasksBadge { Badge = badge, Count = UiWidgets.Label(badge, "", UiStyle.SmallText, UiStyle.Light) });
        badge.AddComponent(new UIButton()).OnClick.AddListener(view.ClaimAll);
        return view;
    }

    /// <summary>Pays every finished task's reward.</summary>
    public void ClaimAll()
    {
        if (TotalSave.Instance(World) is not { } owner)
        {
            return;
        }
        var analytics = World.FindObjectOfType<AppAnalyticsManager>();
        for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
        {
            DailyTaskBoard.Claim(owner, analytics, slot);
        }
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void FrameTick() => Refresh();

    private void Refresh()
    {
        int waiting = 0;
        if (TotalSave.Instance(World) is { } owner)
        {
            var slots = new DailyTaskSlots(owner.saveData);
            for (int slot = 0; slot < DailyTaskSlots.Count; slot++)
            {
                waiting += slots.CanClaim(slot) ? 1 : 0;
            }
        }
        if (waiting == Waiting)
        {
            return;
        }
        Waiting = waiting;
        Badge?.SetActive(waiting > 0);
        if (Count is not null)
        {
            Count.Text = waiting.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
