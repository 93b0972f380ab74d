using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Game.Props.Tower;

/// <summary>
/// Times a tower climb on the fixed tick, shows it as minutes, seconds and hundredths, hands the stopped
/// time out in hundredths of a second and shows a best time it is given.
/// </summary>
public sealed class TimerTower : Component
{
    public UIText? timerText;
    public UIText? bestTimerText;

    /// <summary>The last stopped time, hundredths of a second.</summary>
    public int timeRun;

    /// <summary>A slot for the level flow; the timer never touches it.</summary>
    public float timeRecordLB;

    public EventHook OnFinish = new();

    private bool isTimerRunning;

    // Summed in double from the step as written (0.02, not the float 0.0199999996), so 50 ticks make one second.
    private double elapsedSeconds;

    protected override void Start()
    {
        if (timerText is not null)
        {
            timerText.Text = TowerTimeText.NoTime;
        }
    }

    protected override void FixedTick()
    {
        if (!isTimerRunning)
        {
            return;
        }
        elapsedSeconds += (double)(decimal)World.Time.DeltaTime;
        UpdateTimerText();
    }

    public void StartTimer() => isTimerRunning = true;

    public void PauseTimer() => isTimerRunning = false;

    public void StopTimer()
    {
        isTimerRunning = false;
        timeRun = TowerTimeText.Hundredths(elapsedSeconds);
        OnFinish.Invoke();
    }

    public void UpdateTimerText()
    {
        if (timerText is not null)
        {
            timerText.Text = TowerTimeText.Format(elapsedSeconds);
        }
    }

    /// <summary>The elapsed time in seconds.</summary>
    public float ConvertTimelB() => (float)elapsedSeconds;

    /// <summary>Shows <paramref name="newTimeRun"/> hundredths of a second as the best time; 0 shows no time.</summary>
    public void SetBestTimeRun(int newTimeRun)
    {
        if (bestTimerText is null)
        {
            return;
        }
        bestTimerText.Text = newTimeRun == 0 ? TowerTimeText.NoTime : TowerTimeText.Format(newTimeRun / 100.0);
    }
}
