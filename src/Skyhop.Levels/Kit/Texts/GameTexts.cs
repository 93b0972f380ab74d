using System.Globalization;
using Skyhop.Engine.Core;
using Skyhop.Game.UI.Language;
using Skyhop.Platform.Ads;

namespace Skyhop.Levels.Kit.Texts;

/// <summary>
/// The language the player reads and the texts in it: chosen at start from the device's language
/// (Russian devices get Russian, every other English) and switchable later. One per world.
/// </summary>
public sealed class GameTexts
{
    private readonly World world;
    private Language language;

    private GameTexts(World world)
    {
        this.world = world;
        language = LanguageDetector.For(world.Device.SystemLanguage) == LanguageDetector.Russian ? Language.Russian : Language.English;
        HandAdvertTexts();
    }

    /// <summary>Bumped on every change of language, so texts on screen know to refresh.</summary>
    public int Version { get; private set; }

    public Language Language
    {
        get => language;
        set
        {
            if (value == language)
            {
                return;
            }
            language = value;
            Version++;
            HandAdvertTexts();
        }
    }

    /// <summary>The world's texts, made on first use.</summary>
    public static GameTexts For(World world) => world.Services.Get(() => new GameTexts(world));

    public string Get(string key) => TextTable.Get(key, language);

    /// <summary>The text of <paramref name="key"/> with its values filled in.</summary>
    public string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), values);

    // The advert window belongs to the platform layer, which cannot read this table.
    private void HandAdvertTexts()
    {
        AdvertTexts advert = AdvertTexts.For(world);
        advert.Title = Get("advert.title");
        advert.RewardIn = Get("advert.reward_in");
        advert.RewardEarned = Get("advert.reward_earned");
        advert.Banner = Get("advert.banner");
    }
}
