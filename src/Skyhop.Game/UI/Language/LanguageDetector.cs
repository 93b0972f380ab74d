using Skyhop.Engine.Core;

namespace Skyhop.Game.UI.Language;

/// <summary>Decides once, when created, whether the device is set to Russian, for the graphs and the text table.</summary>
public sealed class LanguageDetector : Component
{
    public const string Russian = "Russian";
    public const string English = "English";

    public string Language = English;

    protected override void Awake()
    {
        Language = For(World.Device.SystemLanguage);
    }

    /// <summary>"Russian" for a device language named exactly "Russian", "English" for every other.</summary>
    public static string For(string systemLanguage) => systemLanguage == Russian ? Russian : English;
}
