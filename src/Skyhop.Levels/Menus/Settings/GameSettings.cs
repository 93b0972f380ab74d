using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Game.Player.CameraInput;
using Skyhop.Game.Progress.Save;
using Skyhop.Levels.Kit.Camera;
using Skyhop.Levels.Kit.Progress;
using Skyhop.Levels.Kit.Texts;

namespace Skyhop.Levels.Menus.Settings;

/// <summary>
/// The player's settings: kept in the save record, put into effect in every scene as it loads, and
/// changed one step at a time from the settings screen, each change applied at once and saved.
/// Look sensitivity, auto-recentre and the volumes have fields of their own; the language, the view
/// distance, fullscreen and the keys live in the record's free text slots (<c>LStringArray</c> 0–3).
/// One per world.
/// </summary>
public sealed class GameSettings
{
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 3f;
    public const float SensitivityStep = 0.25f;
    public const float MinViewDistance = 100f;
    public const float MaxViewDistance = 600f;
    public const float ViewDistanceStep = 50f;
    public const float VolumeStep = 0.1f;

    private const int LanguageSlot = 0;
    private const int ViewDistanceSlot = 1;
    private const int FullscreenSlot = 2;
    private const int KeysSlot = 3;
    private const int ShakeSlot = 4;

    /// <summary>The free text slots of <c>LStringArray</c> the settings keep.</summary>
    public static readonly IReadOnlyList<SaveSlot> Slots =
    [
        new(SaveArray.LStringArray, LanguageSlot, "language"),
        new(SaveArray.LStringArray, ViewDistanceSlot, "view distance"),
        new(SaveArray.LStringArray, FullscreenSlot, "fullscreen"),
        new(SaveArray.LStringArray, KeysSlot, "keys"),
        new(SaveArray.LStringArray, ShakeSlot, "screen shake"),
    ];

    private readonly World world;

    private GameSettings(World world)
    {
        this.world = world;
        world.Scenes.SceneLoaded += _ => Apply();
    }

    /// <summary>The world's settings, made on first use; from then on each scene that loads gets them.</summary>
    public static GameSettings For(World world) => world.Services.Get(() => new GameSettings(world));

    public float Sensitivity => Save?.LSensitiveMouse ?? 1f;

    public bool AutoRecenter => Save?.LAutoRecenter ?? false;

    /// <summary>Whether hard landings shake the view; on until switched off.</summary>
    public bool ScreenShake => Slot(ShakeSlot) != "0";

    /// <summary>How far the camera sees, metres.</summary>
    public float ViewDistance =>
        float.TryParse(Slot(ViewDistanceSlot), NumberStyles.Float, CultureInfo.InvariantCulture, out float far) ? far : new CameraDefaults().FarClip;

    public float SoundVolume => Save?.LSoundVolume ?? 0.5f;

    public float MusicVolume => Save?.LMusicVolume ?? 0.5f;

    public Language Language => GameTexts.For(world).Language;

    public bool Fullscreen => Desktop.Fullscreen;

    public KeyLayout Keys => Desktop.Keys;

    /// <summary>The program's window settings, or a holder of them in a world without a window.</summary>
    public IDesktopSettings Desktop => world.Services.Get<IDesktopSettings>(() => new WindowlessSettings());

    public void StepSensitivity(int direction) =>
        Change(save => save.LSensitiveMouse = Stepped(save.LSensitiveMouse, direction, SensitivityStep, MinSensitivity, MaxSensitivity));

    public void ToggleAutoRecenter() => Change(save => save.LAutoRecenter = !save.LAutoRecenter);

    public void ToggleScreenShake() => Change(save => SetSlot(save, ShakeSlot, ScreenShake ? "0" : "1"));

    public void StepViewDistance(int direction)
    {
        float far = Stepped(ViewDistance, direction, ViewDistanceStep, MinViewDistance, MaxViewDistance);
        Change(save => SetSlot(save, ViewDistanceSlot, far.ToString(CultureInfo.InvariantCulture)));
    }

    public void StepSoundVolume(int direction) => Change(save => save.LSoundVolume = Stepped(save.LSoundVolume, direction, VolumeStep, 0f, 1f));

    public void StepMusicVolume(int direction) => Change(save => save.LMusicVolume = Stepped(save.LMusicVolume, direction, VolumeStep, 0f, 1f));

    public void ToggleLanguage()
    {
        Language next = Language == Language.Russian ? Language.English : Language.Russian;
        Change(save => SetSlot(save, LanguageSlot, next.ToString()));
    }

    public void ToggleFullscreen() => Change(save => SetSlot(save, FullscreenSlot, Fullscreen ? "0" : "1"));

    public void NextKeys(KeyAction action)
    {
        KeyLayout next = Keys.Next(action);
        Change(save => SetSlot(save, KeysSlot, next.ToString()));
    }

    /// <summary>Puts the saved settings into effect: cameras, sound, language and the window.</summary>
    public void Apply()
    {
        if (Save is not { } save)
        {
            return;
        }
        float far = ViewDistance;
        foreach (CameraDefaults defaults in world.FindObjectsOfType<CameraDefaults>())
        {
            defaults.LookSensitivity = save.LSensitiveMouse;
            defaults.FarClip = far;
            defaults.AutoRecenter = save.LAutoRecenter;
            defaults.ScreenShake = ScreenShake;
        }
        foreach (SensativeMouse rigs in world.FindObjectsOfType<SensativeMouse>())
        {
            rigs.SetSansativ(save.LSensitiveMouse);
            rigs.SetFarClipPlane(far);
        }
        world.Audio.SoundVolume = save.LSoundVolume;
        world.Audio.MusicVolume = save.LMusicVolume;
        if (Enum.TryParse(Slot(LanguageSlot), out Language language))
        {
            GameTexts.For(world).Language = language;
        }
        if (Slot(FullscreenSlot) is { } fullscreen)
        {
            Desktop.Fullscreen = fullscreen == "1";
        }
        if (Slot(KeysSlot) is { } keys)
        {
            Desktop.Keys = KeyLayout.Parse(keys);
        }
    }

    private DataSave? Save => TotalSave.Instance(world)?.saveData;

    private void Change(Action<DataSave> edit)
    {
        if (TotalSave.Instance(world) is not { } owner)
        {
            return;
        }
        edit(owner.saveData);
        Apply();
        owner.SaveData();
    }

    private string? Slot(int slot) => Save is { } save && slot < save.LStringArray.Length ? save.LStringArray[slot] : null;

    private static void SetSlot(DataSave save, int slot, string value)
    {
        if (slot >= save.LStringArray.Length)
        {
            string?[] grown = new string?[32];
            save.LStringArray.CopyTo(grown, 0);
            save.LStringArray = grown;
        }
        save.LStringArray[slot] = value;
    }

    // Rounded to the step, so a tenth added ten times makes exactly one.
    private static float Stepped(float value, int direction, float step, float min, float max) =>
        Math.Clamp(MathF.Round((value + Math.Sign(direction) * step) / step) * step, min, max);
}
