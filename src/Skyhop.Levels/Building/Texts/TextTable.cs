namespace Skyhop.Levels.Building.Texts;

/// <summary>
/// Every text the player reads, by name, in Russian and English side by side. Formats take their values
/// in order ({0}, {1}). Log lines are not here: they stay as written where they are logged.
/// </summary>
public static class TextTable
{
    private static readonly Dictionary<string, (string Russian, string English)> Entries = new()
    {
        ["pause.title"] = ("Пауза", "Paused"),
        ["pause.resume"] = ("Продолжить", "Resume"),
        ["pause.quit"] = ("Выйти", "Quit"),

        ["run.go"] = ("Вперёд!", "Go!"),
        ["run.finish"] = ("Финиш!", "Finish!"),
        ["run.result.time"] = ("Время: {0}", "Time: {0}"),
        ["run.result.place"] = ("Место: {0}", "Place: {0}"),
        ["run.result.score"] = ("Очки: {0}", "Score: {0}"),
        ["run.coins.earned"] = ("Монеты: +{0}", "Coins: +{0}"),
        ["run.retry"] = ("Заново", "Retry"),
        ["run.next"] = ("Дальше", "Next"),
        ["run.hub"] = ("В лобби", "Hub"),
        ["run.respawn"] = ("Упс! Назад к отметке", "Oops! Back to the checkpoint"),

        ["dialog.yes"] = ("Да", "Yes"),
        ["dialog.no"] = ("Нет", "No"),

        ["hub.play"] = ("Играть", "Play"),
        ["hub.shop"] = ("Магазин", "Shop"),
        ["hub.tasks"] = ("Задания", "Daily tasks"),
        ["hub.settings"] = ("Настройки", "Settings"),
        ["hub.quit"] = ("Выход", "Quit"),

        ["select.title"] = ("Выбор локации", "Choose a location"),
        ["select.back"] = ("Назад", "Back"),
        ["select.play"] = ("Играть", "Play"),
        ["select.unlock"] = ("Открыть", "Unlock"),
        ["select.advert"] = ("За рекламу", "Free for an advert"),
        ["select.after"] = ("Сначала откройте: {0}", "Open {0} first"),
        ["select.coming"] = ("Скоро", "Coming soon"),
        ["select.poor"] = ("Не хватает на покупку", "Not enough to buy this"),
        ["select.opened"] = ("Открыто: {0}", "Unlocked: {0}"),
        ["location.practice"] = ("Тренировка", "Practice"),
        ["location.parkour"] = ("Паркур", "Parkour"),
        ["location.tower"] = ("Башня", "Tower"),
        ["location.lava"] = ("Лава", "Lava"),
        ["location.waves"] = ("Волны", "Waves"),
        ["location.football"] = ("Футбол", "Football"),
        ["location.pier"] = ("Пирс", "Pier"),
        ["location.island"] = ("Остров", "Island"),
        ["record.none"] = ("Ещё не пройдено", "Not finished yet"),
        ["record.time"] = ("Рекорд: {0}", "Best: {0}"),
        ["record.place"] = ("Лучшее место: {0}", "Best place: {0}"),
        ["record.score"] = ("Рекорд: {0} очков", "Best score: {0}"),

        ["fastbuy.title"] = ("Перед забегом", "Before the run"),
        ["fastbuy.start"] = ("Старт", "Start"),
        ["fastbuy.held"] = ("В запасе: {0}", "Held: {0}"),
        ["fastbuy.none"] = ("Здесь предметы не нужны", "No items for this location"),
        ["fastbuy.magnet"] = ("Магнит", "Magnet"),
        ["fastbuy.shield"] = ("Щит", "Shield"),
        ["fastbuy.jetpack"] = ("Джетпак", "Jetpack"),
        ["fastbuy.simple_boots"] = ("Кроссовки", "Running shoes"),
        ["fastbuy.hike_boots"] = ("Горные ботинки", "Hiking boots"),
        ["fastbuy.surprise"] = ("Сюрприз", "Surprise box"),
        ["fastbuy.got"] = ("Куплено: {0}", "Bought: {0}"),

        ["after.double"] = ("×2 за рекламу", "×2 for an advert"),
        ["after.doubled"] = ("Монеты удвоены!", "Coins doubled!"),
        ["after.record"] = ("Новый рекорд!", "New record!"),
        ["advert.none"] = ("Реклама недоступна", "No advert right now"),

        ["practice.title"] = ("Тренировка", "Practice"),
        ["practice.goal"] = ("Добеги до финиша!", "Reach the finish!"),
        ["practice.sign"] = ("Цель: финиш в конце трассы\nБег: WASD или стик\nПрыжок: пробел", "Goal: the finish at the end\nRun: WASD or the stick\nJump: Space"),
        ["practice.hint"] = ("Бег: WASD или стик · Прыжок: пробел", "Run: WASD or the stick · Jump: Space"),

        ["sandbox.title"] = ("Песочница", "Sandbox"),
        ["sandbox.player"] = ("Игрок", "Player"),

        ["advert.title"] = ("Реклама\nНажмите, чтобы узнать больше", "Advertisement\nTap to learn more"),
        ["advert.reward_in"] = ("Награда через {0}", "Reward in {0}"),
        ["advert.reward_earned"] = ("Награда получена", "Reward earned"),
    };

    /// <summary>Every key of the table.</summary>
    public static IReadOnlyCollection<string> Keys => Entries.Keys;

    /// <summary>Whether <paramref name="key"/> names a text.</summary>
    public static bool Contains(string key) => Entries.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> in <paramref name="language"/>; an unknown key reads as itself, so the gap shows.</summary>
    public static string Get(string key, Language language) =>
        Entries.TryGetValue(key, out var entry) ? (language == Language.Russian ? entry.Russian : entry.English) : key;
}
