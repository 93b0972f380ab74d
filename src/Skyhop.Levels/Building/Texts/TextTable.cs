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

        ["football.title"] = ("Футбол", "Football"),
        ["football.goal"] = ("Забей больше голов, чем боты!", "Score more goals than the bots!"),
        ["football.hint"] = ("Беги в мяч, чтобы ударить · Цель: ворота впереди", "Run into the ball to kick it · Aim: the goal ahead"),
        ["football.score"] = ("Вы {0} : {1} Боты", "You {0} : {1} Bots"),
        ["football.scored"] = ("ГОЛ!", "GOAL!"),
        ["football.conceded"] = ("Боты забили", "The bots scored"),
        ["football.out"] = ("Аут! Мяч в центре", "Out! Ball back on the spot"),
        ["football.result.win"] = ("Победа! {0} : {1}", "You win! {0} : {1}"),
        ["football.result.draw"] = ("Ничья {0} : {1}", "A draw, {0} : {1}"),
        ["football.result.loss"] = ("Поражение {0} : {1}", "You lose, {0} : {1}"),
        ["football.ball.classic"] = ("Мяч: классический", "Ball: classic"),
        ["football.ball.beach"] = ("Мяч: пляжный", "Ball: beach"),
        ["football.ball.heavy"] = ("Мяч: тяжёлый", "Ball: heavy"),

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
