using Skyhop.Engine.Core;
using Skyhop.Engine.Input;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Kit.Camera;

namespace Skyhop.Levels.Kit.Ghost;

/// <summary>
/// A run as its input: for every frame since the scene began, the frame's game-time length, the stick and
/// look axes and the jump and dash buttons, plus the fixed-tick phase the scene began at and the player's
/// camera settings (they turn the look axes and the stick into headings). The world is deterministic, so
/// playing these frames into the same scene with the same settings gives the same run again.
/// </summary>
public sealed class InputRecording
{
    public const int JumpHeld = 1;
    public const int JumpDown = 2;
    public const int DashHeld = 4;
    public const int DashDown = 8;

    /// <summary>Game time already paid toward the next fixed tick when the scene began.</summary>
    public double Phase { get; set; }

    /// <summary>The look sensitivity the run was played with.</summary>
    /// <remarks>Files kept before the settings were recorded hold neither setting; they were played with a new player's (1, no recentring).</remarks>
    public float LookSensitivity { get; set; } = 1f;

    /// <summary>Whether the camera swung back behind the running character during the run.</summary>
    public bool AutoRecenter { get; set; }

    public List<float> FrameSeconds { get; set; } = [];
    public List<float> Horizontal { get; set; } = [];
    public List<float> Vertical { get; set; } = [];
    public List<float> LookX { get; set; } = [];
    public List<float> LookY { get; set; } = [];

    /// <summary>The buttons of each frame, as <see cref="JumpHeld"/>, <see cref="JumpDown"/>, <see cref="DashHeld"/> and <see cref="DashDown"/> bits.</summary>
    public List<int> Buttons { get; set; } = [];

    public int Count => FrameSeconds.Count;

    /// <summary>Game time the whole recording covers.</summary>
    public double Seconds => FrameSeconds.Sum(s => (double)s);

    /// <summary>Adds the current frame of <paramref name="world"/>: its length and the input it is being played with.</summary>
    public void Capture(World world)
    {
        InputAxes input = world.Input;
        FrameSeconds.Add(world.Time.FrameDeltaTime);
        Horizontal.Add(input.GetAxis(InputNames.Horizontal));
        Vertical.Add(input.GetAxis(InputNames.Vertical));
        LookX.Add(input.GetAxis(InputNames.LookX));
        LookY.Add(input.GetAxis(InputNames.LookY));
        Buttons.Add(Bit(input.GetButton(InputNames.Jump), JumpHeld) | Bit(input.GetButtonDown(InputNames.Jump), JumpDown)
            | Bit(input.GetButton(InputNames.Dash), DashHeld) | Bit(input.GetButtonDown(InputNames.Dash), DashDown));
    }

    /// <summary>Keeps the camera settings <paramref name="camera"/> starts the run with.</summary>
    public void CaptureCamera(CameraDefaults camera)
    {
        LookSensitivity = camera.LookSensitivity;
        AutoRecenter = camera.AutoRecenter;
    }

    /// <summary>Gives <paramref name="camera"/>, not yet started, the settings the run was played with.</summary>
    public void ApplyCamera(CameraDefaults camera)
    {
        camera.LookSensitivity = LookSensitivity;
        camera.AutoRecenter = AutoRecenter;
    }

    /// <summary>Sets <paramref name="input"/> as it was during frame <paramref name="frame"/>.</summary>
    public void Apply(int frame, InputAxes input)
    {
        input.SetAxis(InputNames.Horizontal, Horizontal[frame]);
        input.SetAxis(InputNames.Vertical, Vertical[frame]);
        input.SetAxis(InputNames.LookX, LookX[frame]);
        input.SetAxis(InputNames.LookY, LookY[frame]);
        int buttons = Buttons[frame];
        ApplyButton(input, InputNames.Jump, (buttons & JumpHeld) != 0, (buttons & JumpDown) != 0);
        ApplyButton(input, InputNames.Dash, (buttons & DashHeld) != 0, (buttons & DashDown) != 0);
    }

    /// <summary>Whether the lists agree in length and hold only values a real run can have.</summary>
    public bool IsWellFormed(float maximumFrameSeconds)
    {
        int n = FrameSeconds?.Count ?? -1;
        bool sameLengths = n >= 0 && Horizontal?.Count == n && Vertical?.Count == n && LookX?.Count == n && LookY?.Count == n && Buttons?.Count == n;
        return sameLengths
            && double.IsFinite(Phase) && Phase >= 0d && Phase < maximumFrameSeconds
            && float.IsFinite(LookSensitivity) && LookSensitivity > 0f
            && FrameSeconds!.All(s => float.IsFinite(s) && s >= 0f && s <= maximumFrameSeconds)
            && new[] { Horizontal!, Vertical!, LookX!, LookY! }.All(axis => axis.All(v => v is >= -1f and <= 1f))
            && Buttons!.All(b => b is >= 0 and <= (JumpHeld | JumpDown | DashHeld | DashDown));
    }

    private static void ApplyButton(InputAxes input, string name, bool held, bool down)
    {
        input.SetButton(name, held);
        if (down)
        {
            input.Tap(name);
        }
    }

    private static int Bit(bool on, int bit) => on ? bit : 0;
}
