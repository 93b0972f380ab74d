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

        ["practice.title"] = ("Тренировка", "Practice"),
        ["practice.goal"] = ("Добеги до финиша!", "Reach the finish!"),
        ["practice.sign"] = ("Цель: финиш в конце трассы\nБег: WASD или стик\nПрыжок: пробел", "Goal: the finish at the end\nRun: WASD or the stick\nJump: Space"),
        ["practice.hint"] = ("Бег: WASD или стик · Прыжок: пробел", "Run: WASD or the stick · Jump: Space"),

        ["parkour.title"] = ("Паркур", "Parkour race"),
        ["parkour.goal"] = ("Обгони ботов и добеги до арки!", "Beat the bots to the finish arch!"),
        ["parkour.place"] = ("Место {0}/{1}", "Place {0}/{1}"),

        ["tower.title"] = ("Башня", "Tower"),
        ["tower.fly.title"] = ("Башня: джетпак", "Jetpack tower"),
        ["tower.goal"] = ("Забирайся на вершину как можно быстрее!", "Climb to the top as fast as you can!"),
        ["tower.fly.goal"] = ("Взлетай на вершину на джетпаке!", "Fly to the top on the jetpack!"),
        ["tower.best"] = ("Рекорд", "Best"),
        ["tower.result"] = ("Время: {0}", "Time: {0}"),
        ["tower.record"] = ("Новый рекорд!", "New record!"),

        ["sandbox.title"] = ("Песочница", "Sandbox"),
        ["sandbox.player"] = ("Игрок", "Player"),

        ["lava.title"] = ("Лава", "Lava"),
        ["lava.goal"] = ("Не касайся лавы! Доберись до финиша", "Don't touch the lava! Reach the finish"),
        ["lava.hint"] = ("Щит спасёт от лавы один раз", "A shield saves you from the lava once"),
        ["lava.shield.used"] = ("Щит спас тебя!", "The shield saved you!"),

        ["waves.title"] = ("Волны", "Waves"),
        ["waves.goal"] = ("Проскочи между волнами до финиша!", "Slip between the waves to the finish!"),
        ["waves.hint"] = ("Низкие волны можно перепрыгнуть", "Low waves can be jumped"),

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
