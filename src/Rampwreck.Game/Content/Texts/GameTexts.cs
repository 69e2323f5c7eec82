/*
 * Gathers the game's texts into one bilingual table. The general texts are listed here under keys
 * from TextKeys, while the level, touch and desktop texts keep their own lists and are spread in
 * at the end. Keys from four sources therefore meet in one table, so a new key must differ from
 * those in the other lists too. A further group of texts reaches the table only once its list is
 * spread in here as well.
 */
namespace Rampwreck.Game;

/// <summary>
/// Every text the game shows, in English and Russian. The tower words follow the Russian count forms: one
/// (1 башня), a few (2–4 башни), many (5 and more башен).
/// </summary>
public static class GameTexts
{
    /// <summary>
    /// Makes a new table on each call. The units begin with a space because they follow a number
    /// directly: 120 and " hp" give "120 hp". The language names are the same in both columns, so
    /// players can find their own language whichever is in use. The Russian quality levels are
    /// lower case and neuter to fit inside QualityLevel: "Качество: {0}" with "низкое" gives
    /// "Качество: низкое". The 500 of BonusMoney is written into both wordings, so another amount
    /// means editing both.
    /// </summary>
    public static GameTextTable Create() => new(
    [
        new(TextKeys.Towers, "tower", "башня"),
        new(TextKeys.Towers2, "towers", "башни"),
        new(TextKeys.Towers5, "towers", "башен"),
        new(TextKeys.Win, "You win!", "Победа!"),
        new(TextKeys.Lose, "You lose", "Поражение"),
        new(TextKeys.Hp, " hp", " л. с."),
        new(TextKeys.Km, " km/h", " км/ч"),
        new(TextKeys.Open, "Open", "Открыт"),

        new(TextKeys.Play, "Play", "Играть"),
        new(TextKeys.Levels, "Levels", "Уровни"),
        new(TextKeys.LevelNumber, "Level {0}", "Уровень {0}"),
        new(TextKeys.Locked, "Locked", "Закрыт"),
        new(TextKeys.RequiredScore, "Score needed: {0}", "Нужно очков: {0}"),
        new(TextKeys.Back, "Back", "Назад"),
        new(TextKeys.Quit, "Quit", "Выход"),
        new(TextKeys.DeveloperPage, "Developer's page", "Страница разработчика"),
        new(TextKeys.HowToPlay, "How to play", "Как играть"),

        new(TextKeys.Shop, "Car shop", "Автосалон"),
        new(TextKeys.Buy, "Buy", "Купить"),
        new(TextKeys.Select, "Select", "Выбрать"),
        new(TextKeys.Selected, "Selected", "Выбрано"),
        new(TextKeys.Next, "Next", "Следующая"),
        new(TextKeys.Previous, "Previous", "Предыдущая"),
        new(TextKeys.Price, "Price", "Цена"),
        new(TextKeys.Power, "Power", "Мощность"),
        new(TextKeys.TopSpeed, "Top speed", "Максимальная скорость"),
        new(TextKeys.Owned, "Owned", "Куплена"),
        new(TextKeys.NotEnoughMoney, "Not enough money", "Недостаточно денег"),

        new(TextKeys.Settings, "Settings", "Настройки"),
        new(TextKeys.Sound, "Sound", "Звук"),
        new(TextKeys.Shadows, "Shadows", "Тени"),
        new(TextKeys.MasterVolume, "Master volume", "Общая громкость"),
        new(TextKeys.EffectsVolume, "Effects", "Эффекты"),
        new(TextKeys.EngineVolume, "Engine", "Двигатель"),
        new(TextKeys.Quality, "Graphics quality", "Качество графики"),
        new(TextKeys.Language, "Language", "Язык"),
        new(TextKeys.LanguageEnglish, "English", "English"),
        new(TextKeys.LanguageRussian, "Русский", "Русский"),
        new(TextKeys.On, "On", "Вкл."),
        new(TextKeys.Off, "Off", "Выкл."),

        new(TextKeys.Pause, "Pause", "Пауза"),
        new(TextKeys.Resume, "Resume", "Продолжить"),
        new(TextKeys.Restart, "Restart", "Заново"),
        new(TextKeys.Menu, "Menu", "Меню"),
        new(TextKeys.Replay, "Replay", "Повтор"),
        new(TextKeys.SlowMotion, "Slow motion", "Замедление"),

        new(TextKeys.Loading, "Loading…", "Загрузка…"),
        new(TextKeys.Continue, "Continue", "Продолжить"),

        new(TextKeys.Result, "Result", "Результат"),
        new(TextKeys.Record, "Record", "Рекорд"),
        new(TextKeys.Money, "Money", "Деньги"),
        new(TextKeys.Score, "Score", "Очки"),
        new(TextKeys.DoubleMoney, "Double money", "Удвоить деньги"),
        new(TextKeys.BonusMoney, "+500 money", "+500 денег"),
        new(TextKeys.Distance, "Distance", "Расстояние"),
        new(TextKeys.Speed, "Speed", "Скорость"),

        new(TextKeys.QualityLevel, "Quality: {0}", "Качество: {0}"),
        new(TextKeys.QualityLow, "Low", "низкое"),
        new(TextKeys.QualityMedium, "Medium", "среднее"),
        new(TextKeys.QualityHigh, "High", "высокое"),
        new(TextKeys.QualityUltra, "Ultra", "максимальное"),
        .. LevelTexts.All,
        .. TouchTexts.All,
        .. DesktopTexts.All,
    ]);
}
