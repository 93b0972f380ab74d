using Skyhop.Engine.Core;
using Skyhop.Engine.UI;

namespace Skyhop.Levels.Menus.DailyTasks;

/// <summary>One slot's row on the daily tasks screen.</summary>
public sealed record TaskRow(UIText Description, UIProgressBar Bar, UIText Progress, UIImage RewardIcon, UIText Reward, UIButton Claim, UIText ClaimText, SceneObject Line);
