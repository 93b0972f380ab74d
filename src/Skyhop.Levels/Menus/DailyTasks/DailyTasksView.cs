/*
 * Copies the flow's date source and the saved task slots into the screen's widgets. Refresh
 * rewrites everything on each call and remembers nothing, so the flow can call it at start, after
 * a claim and on every frame once the date is settled. The notice is set first, as it needs no
 * board; each row is then filled from the slot of the same index.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.UI;
using Skyhop.Game.Progress.ExtraBuilds;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Texts;
using Skyhop.Levels.Kit.Ui;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>What the daily tasks screen shows of its flow: where the date came from, and each slot's task, progress, reward and claim.</summary>
public sealed class DailyTasksView : Component
{
    public UIText? Notice;
    public List<TaskRow> Rows = new();

    public void Refresh(DailyTasksFlow flow)
    {
        GameTexts texts = GameTexts.For(World);
        if (Notice is not null)
        {
            Notice.Text = texts.Get(flow.Source switch
            {
                DateSource.World => "tasks.world_date",
                DateSource.Device => "tasks.device_date",
                _ => "tasks.checking_date",
            });
        }
        // There is no board before the flow starts, or when it found no save or generator; the
        // rows are then left as they are.
        if (flow.Board is not { } board)
        {
            return;
        }
        DailyTaskSlots slots = board.Slots;
        for (int slot = 0; slot < Rows.Count; slot++)
        {
            Show(Rows[slot], slots, slot, texts);
        }
    }

    private static void Show(TaskRow row, DailyTaskSlots slots, int slot, GameTexts texts)
    {
        bool known = DailyTaskPool.Find(slots.TaskId(slot)) is not null;
        // A slot whose id is not in the pool hides its row; the row comes back once a known task
        // is drawn.
        row.Line.SetActive(known);
        if (DailyTaskPool.Find(slots.TaskId(slot)) is not { } task)
        {
            return;
        }
        // Capped so that 7 done of 5 reads as 5 of 5.
        int progress = Math.Min(slots.Progress(slot), task.requiredAmounts);
        row.Description.Text = texts.Format(task.descriptions, task.requiredAmounts);
        // The cast keeps the fraction: 2 of 5 gives 0.4, where whole-number division would give 0.
        // A task that requires nothing shows a full bar.
        row.Bar.Show(task.requiredAmounts > 0 ? (float)progress / task.requiredAmounts : 1f);
        row.Progress.Text = texts.Format("tasks.progress", progress, task.requiredAmounts);
        // Anything but crystals shows as coins, matching how the board pays it.
        row.RewardIcon.Icon = task.rewardTypes == nameof(CurrencyType.Crystal) ? "crystal" : "coin";
        row.Reward.Text = "+" + CounterView.Format(task.rewardAmounts);
        bool claimed = slots.Claimed(slot);
        bool ready = slots.CanClaim(slot);
        row.Claim.Interactable = ready;
        row.ClaimText.Text = texts.Get(claimed ? "tasks.claimed" : "tasks.claim");
        if (row.Claim.Object.GetComponent<UIPanel>() is { } panel)
        {
            panel.Color = UiStyle.ButtonColor(ready ? ButtonKind.Go : ButtonKind.Plain);
            // Taken from the panel's colour, so it has to follow the line that sets it.
            row.ClaimText.Color = UiStyle.TextOn(panel.Color);
        }
    }
}
