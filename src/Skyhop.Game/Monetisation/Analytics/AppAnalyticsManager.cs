/*
 * Turns gameplay and advert calls into named events with text parameters and hands them to the
 * analytics SDK. GameEventParametrs_1 also watches for level starts: it stores the level's value
 * and the matching finish event, and arms the quit report. SendFinish later builds the finish
 * event from that stored state and sends it through GameEventParametrs_2. Reporting start_island
 * disarms the quit report.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Diagnostics;
using Skyhop.Platform.Analytics;

namespace Skyhop.Game.Monetisation.Analytics;

/// <summary>
/// Reports gameplay and advert events to the analytics SDK, and remembers the level in progress so that
/// its finish event goes out with "leave" on request and with "game_closed" when the game quits mid-level.
/// </summary>
public sealed class AppAnalyticsManager : Component
{
    private readonly string analyticsLogPrefix = "Analytics: ";

    /// <summary>Which finish event each level start arms.</summary>
    private static readonly Dictionary<nameGameEvent, nameGameEvent> FinishOfStart = new()
    {
        [nameGameEvent.level_start_parkour] = nameGameEvent.level_finish_parkour,
        [nameGameEvent.level_start_lava] = nameGameEvent.level_finish_lava,
        [nameGameEvent.level_start_football] = nameGameEvent.level_finish_football,
        [nameGameEvent.level_start_pirs] = nameGameEvent.level_finish_pirs,
    };

    /// <summary>Mirror every event into the log.</summary>
    public bool DeBud;

    private nameGameEvent finishGameEvent = nameGameEvent.level_start_parkour;
    private string? currentLevel;
    /// <summary>
    /// Read only when the application quits; a level start sets it and start_island clears it.
    /// </summary>
    private bool canSendFinishEvent;

    public void GameEventParametrs_1(nameGameEvent nameEvent, string? nameParametr, string? value_parametr)
    {
        // A missing parameter name drops the whole event, including the level tracking below; a
        // null value is still reported.
        if (nameParametr is null)
        {
            return;
        }
        // The enum member's own name is what the SDK receives, so renaming a member changes the
        // reported event.
        string name = nameEvent.ToString();
        Report(name, [new(nameParametr, value_parametr)]);
        Debug(analyticsLogPrefix + name + ", " + nameParametr + " - " + value_parametr);
        // For example, level_start_lava with value "7" stores "7" and level_finish_lava, so
        // quitting then reports level_finish_lava with level_number 7 and result game_closed.
        if (FinishOfStart.TryGetValue(nameEvent, out nameGameEvent finish))
        {
            currentLevel = value_parametr;
            finishGameEvent = finish;
            canSendFinishEvent = true;
        }
        else if (nameEvent == nameGameEvent.start_island)
        {
            // Only the flag is cleared; the stored level and finish event stay as they were.
            canSendFinishEvent = false;
        }
    }

    /// <summary>
    /// Unlike the one-parameter form, this only reports and leaves the remembered level alone.
    /// </summary>
    public void GameEventParametrs_2(nameGameEvent nameEvent, string? nameParametr_1, string? value_parametr_1, string? nameParametr_2, string? value_parametr_2)
    {
        // The two names must differ, compared case-sensitively; otherwise nothing is sent or
        // logged.
        if (nameParametr_1 is null || nameParametr_2 is null || nameParametr_1 == nameParametr_2)
        {
            return;
        }
        string name = nameEvent.ToString();
        Report(name, [new(nameParametr_1, value_parametr_1), new(nameParametr_2, value_parametr_2)]);
        Debug(analyticsLogPrefix + name + ", " + nameParametr_1 + " - " + value_parametr_1 + ", " + nameParametr_2 + " - " + value_parametr_2);
    }

    public void SendVideoAdsEvent(nameVideoAdsEvent nameVideoAdsEvent, string? ad_type, string? placement, string? result)
    {
        string name = nameVideoAdsEvent.ToString();
        // The parameter names are fixed here, so no name check is needed, and null values are
        // passed on.
        Report(name, [new("ad_type", ad_type), new("placement", placement), new("result", result)]);
        Debug(analyticsLogPrefix + "VideoAdsEvent - " + name + ", ad_type - " + ad_type + ", placement - " + placement + ", result - " + result);
    }

    /// <summary>Reports the level's finish as left, whether or not a level is in progress.</summary>
    public void GameEventLeave() => SendFinish("leave");

    protected override void OnApplicationQuit()
    {
        if (canSendFinishEvent)
        {
            SendFinish("game_closed");
        }
    }

    /// <summary>
    /// Both names are distinct constants, so the guard in GameEventParametrs_2 lets this event
    /// through even when currentLevel is null.
    /// </summary>
    private void SendFinish(string result) => GameEventParametrs_2(finishGameEvent, "level_number", currentLevel, "result", result);

    private void Report(string name, KeyValuePair<string, string?>[] parameters) => AnalyticsSdk.For(World).ReportEvent(name, parameters);

    /// <summary>
    /// Callers build the line before DeBud is checked, and a null value shows up in it as empty
    /// text.
    /// </summary>
    private void Debug(string line)
    {
        if (DeBud)
        {
            Log.Info(line);
        }
    }
}
