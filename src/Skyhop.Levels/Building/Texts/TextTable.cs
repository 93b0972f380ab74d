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

        ["island.title"] = ("Остров", "Island"),
        ["island.goal"] = ("Найми рабочего и открой новую постройку!", "Hire a worker and open a new build!"),
        ["island.hint"] = ("Встань на площадку, чтобы купить", "Step onto a pad to buy"),
        ["island.income"] = ("+{0} / мин", "+{0} / min"),
        ["island.workers"] = ("Рабочие: {0}", "Workers: {0}"),
        ["island.hire"] = ("Нанять: {0}", "Hire: {0}"),
        ["island.upgrade"] = ("Улучшить: {0}", "Level up: {0}"),
        ["island.open"] = ("Открыть: {0}", "Open: {0}"),
        ["island.advert"] = ("За рекламу", "Watch an advert"),
        ["island.full"] = ("Мест нет", "No more room"),
        ["island.top_level"] = ("Макс. уровень", "Top level"),
        ["island.short.coins"] = ("Не хватает монет: {0}", "{0} more coins needed"),
        ["island.short.crystals"] = ("Не хватает кристаллов: {0}", "{0} more crystals needed"),
        ["island.hired"] = ("Новый рабочий!", "A new worker!"),
        ["island.upgraded"] = ("Уровень {0}!", "Level {0}!"),
        ["island.opened"] = ("Открыто: {0}", "Opened: {0}"),
        ["island.advert_not_ready"] = ("Реклама ещё не готова", "No advert ready yet"),
        ["island.no_reward"] = ("Реклама закрыта раньше — без награды", "Advert closed early: no reward"),
        ["island.goal_done"] = ("Цель выполнена!", "Goal reached!"),
        ["island.result"] = ("Доход: +{0} / мин", "Income: +{0} / min"),
        ["island.stay"] = ("Остаться", "Stay"),
        ["island.building.0"] = ("Лесопилка", "Lumber camp"),
        ["island.building.1"] = ("Фруктовый сад", "Fruit farm"),
        ["island.building.2"] = ("Каменоломня", "Quarry"),
        ["island.building.3"] = ("Рыбный причал", "Fishing dock"),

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
