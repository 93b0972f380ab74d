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

        ["sandbox.title"] = ("Песочница", "Sandbox"),
        ["sandbox.player"] = ("Игрок", "Player"),

        ["menu.back"] = ("Назад", "Back"),

        ["shop.title"] = ("Магазин", "Shop"),
        ["shop.tab.skins"] = ("Костюмы", "Skins"),
        ["shop.tab.heads"] = ("Причёски", "Heads"),
        ["shop.tab.faces"] = ("Лица", "Faces"),
        ["shop.tab.head_decorations"] = ("Шляпы", "Hats"),
        ["shop.tab.body_decorations"] = ("Аксессуары", "Accessories"),
        ["shop.tab.effects"] = ("Эффекты", "Effects"),
        ["shop.buy"] = ("Купить", "Buy"),
        ["shop.select"] = ("Надеть", "Wear"),
        ["shop.selected"] = ("Надето", "Worn"),
        ["shop.free"] = ("Бесплатно", "Free"),
        ["shop.owned"] = ("Куплено", "Owned"),
        ["shop.confirm"] = ("Купить «{0}» за {1}?", "Buy “{0}” for {1}?"),
        ["shop.bought"] = ("Куплено: {0}", "Bought: {0}"),
        ["shop.not_enough.coins"] = ("Не хватает монет", "Not enough coins"),
        ["shop.not_enough.crystals"] = ("Не хватает кристаллов", "Not enough crystals"),
        ["shop.currency.coins"] = ("монет", "coins"),
        ["shop.currency.crystals"] = ("кристаллов", "crystals"),
        ["shop.head_colour"] = ("Цвет волос", "Hair colour"),

        ["item.none"] = ("Ничего", "Nothing"),
        ["item.skin.classic_man"] = ("Парень", "Guy"),
        ["item.skin.classic_woman"] = ("Девушка", "Girl"),
        ["item.skin.coral"] = ("Коралл", "Coral"),
        ["item.skin.mint"] = ("Мята", "Mint"),
        ["item.skin.lemon"] = ("Лимон", "Lemon"),
        ["item.skin.lilac"] = ("Сирень", "Lilac"),
        ["item.skin.ninja"] = ("Ниндзя", "Ninja"),
        ["item.skin.gold"] = ("Золото", "Gold"),
        ["item.skin.astronaut"] = ("Космонавт", "Astronaut"),
        ["item.head.own"] = ("Своя", "Own hair"),
        ["item.head.spiky"] = ("Ёжик", "Spiky"),
        ["item.head.bob"] = ("Каре", "Bob"),
        ["item.head.buns"] = ("Пучки", "Buns"),
        ["item.head.mohawk"] = ("Ирокез", "Mohawk"),
        ["item.head.afro"] = ("Афро", "Afro"),
        ["item.face.plain"] = ("Обычное", "Plain"),
        ["item.face.smile"] = ("Улыбка", "Smile"),
        ["item.face.grin"] = ("Усмешка", "Grin"),
        ["item.face.glasses"] = ("Очки", "Glasses"),
        ["item.face.shades"] = ("Тёмные очки", "Shades"),
        ["item.face.cat"] = ("Котик", "Cat"),
        ["item.hat.cap"] = ("Кепка", "Cap"),
        ["item.hat.top_hat"] = ("Цилиндр", "Top hat"),
        ["item.hat.party"] = ("Колпак", "Party hat"),
        ["item.hat.crown"] = ("Корона", "Crown"),
        ["item.hat.halo"] = ("Нимб", "Halo"),
        ["item.body.backpack"] = ("Рюкзак", "Backpack"),
        ["item.body.scarf"] = ("Шарф", "Scarf"),
        ["item.body.cape"] = ("Плащ", "Cape"),
        ["item.body.wings"] = ("Крылья", "Wings"),
        ["item.fx.sparkles"] = ("Искры", "Sparkles"),
        ["item.fx.bubbles"] = ("Пузыри", "Bubbles"),
        ["item.fx.hearts"] = ("Сердечки", "Hearts"),
        ["item.fx.rainbow"] = ("Радуга", "Rainbow"),

        ["tasks.title"] = ("Задания дня", "Daily tasks"),
        ["tasks.claim"] = ("Забрать", "Claim"),
        ["tasks.claimed"] = ("Получено", "Claimed"),
        ["tasks.progress"] = ("{0} из {1}", "{0} of {1}"),
        ["tasks.checking_date"] = ("Сверяем дату…", "Checking the date…"),
        ["tasks.world_date"] = ("Новые задания каждый день", "New tasks every day"),
        ["tasks.device_date"] = ("Нет связи: дата взята с устройства", "Offline: using this device's date"),
        ["tasks.reward"] = ("Награда: +{0}", "Reward: +{0}"),
        ["task.finish_runs"] = ("Пройди трассы: {0}", "Finish {0} runs"),
        ["task.win_races"] = ("Победи в гонках: {0}", "Win {0} races"),
        ["task.collect_coins"] = ("Собери монеты: {0}", "Collect {0} coins"),
        ["task.fly_metres"] = ("Пролети на джетпаке {0} м", "Fly {0} m with the jetpack"),
        ["task.jumps"] = ("Прыгни {0} раз", "Jump {0} times"),
        ["task.score_goals"] = ("Забей голы: {0}", "Score {0} goals"),

        ["settings.title"] = ("Настройки", "Settings"),
        ["settings.sensitivity"] = ("Чувствительность", "Look sensitivity"),
        ["settings.recenter"] = ("Камера за спиной", "Auto-recentre"),
        ["settings.view_distance"] = ("Дальность обзора", "View distance"),
        ["settings.sound"] = ("Звуки", "Sound"),
        ["settings.music"] = ("Музыка", "Music"),
        ["settings.language"] = ("Язык", "Language"),
        ["settings.fullscreen"] = ("Во весь экран", "Fullscreen"),
        ["settings.keys.move"] = ("Ходьба", "Move keys"),
        ["settings.keys.jump"] = ("Прыжок", "Jump key"),
        ["settings.keys.dash"] = ("Рывок", "Dash key"),
        ["settings.on"] = ("Вкл.", "On"),
        ["settings.off"] = ("Выкл.", "Off"),
        ["settings.language.name"] = ("Русский", "English"),
        ["key.Space"] = ("Пробел", "Space"),
        ["key.Enter"] = ("Ввод", "Enter"),
        ["key.Shift"] = ("Шифт", "Shift"),
        ["key.Ctrl"] = ("Ктрл", "Ctrl"),
        ["settings.metres"] = ("{0} м", "{0} m"),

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
