using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The daily board, played as a level on the game screen's own parts: the board, the word list and card,
/// the time bar, the power-ups paid with the same coins, the pause and settings panels. In place of the
/// level loader it has the day's <see cref="DailyPlay"/>; in place of the level result, the daily's own
/// cards (result, statistics, calendar). No ads, and nothing that records a level's result. As on the game
/// screen, hub handlers run in the order of these lines.
/// </summary>
internal static class DailyScene
{
    public const string Name = "Daily";

    /// <summary>Coins a daily board pays, once per date.</summary>
    public const int Reward = 50;

    public static void Build(Scene scene, GameAssets assets, GameContent content)
    {
        var host = scene.Host;
        var book = assets.Daily ??= DailyBook.Open(host.Services.Data);
        var now = host.Services.Now();
        var today = DailyClock.LocalDate(now);
        // The moment seen is kept at once, so that a clock set back later is known for one; a player with
        // days to lose has it written down too.
        book.Record.See(now);
        if (book.Record.days.Count > 0) book.Save(now);

        var rules = scene.CreateObject("GameManager");
        rules.Attach(new SaveLoadManager { playerStats = assets.PlayerStats, run = assets.Progress });
        BackKeyBuilder.Build(scene);
        BoardBuilder.Build(scene, content.Sounds.LetterTouch);
        var canvas = scene.CreateObject("Canvas");
        canvas.Attach<Canvas>();
        rules.Attach(new LevelManager { levelCompleteData = assets.LevelCompleteData });
        WordListBuilder.Build(canvas, rules, WordCardBuilder.Build(scene, rules));
        var play = rules.Attach(new DailyPlay
        {
            book = book,
            playerStats = assets.PlayerStats,
            lexicon = assets.Lexicon,
            date = today,
            reward = Reward,
        });
        var daysButton = UiKit.Button(canvas, "DaysButton", b => b.At(0.5f, 0, 220, 96, dx: -60, dy: 65), () => { }, caption: "Days", captionSize: 46);
        UiKit.InLandscape(daysButton.Object, LandscapeColumn.LevelsButton);
        AudioBuilder.Build(scene, content.Sounds, assets.LevelCompleteData);
        var hud = HudBuilder.Build(canvas, rules, assets, out _);
        play.captionText = canvas.FindChild("TopBar")?.FindChild("LevelCaption")?.Get<TextWidget>();
        // A day has no stars to give.
        if (canvas.FindChild("TimeBar")?.FindChild("RelaxedCaption")?.Get<TextWidget>() is { } relaxedCaption) relaxedCaption.Text = "Relaxed: no clock";
        NoticesBuilder.BuildSaveProblem(canvas);
        play.unavailableNotice = Unavailable(canvas, out play.unavailableReason);

        var panelCanvas = scene.CreateObject("PanelCanvas");
        LandscapePanels.Canvas(panelCanvas);
        var panels = panelCanvas.CreateChild("InGamePanels");
        WordRecap? recap = null;
        TimeOver(panelCanvas, panels, () => recap?.ShowFoundWords(), Menu);
        var (pause, calendarButton, settingsButton) = PausePanelBuilder.Build(panelCanvas, panels);
        Caption(calendarButton, "Calendar");
        var settings = SettingsPanelBuilder.Build(panelCanvas);
        settings.Overlay.Attach<GameScreen>();
        settings.Switch(GameSettings.FxKey).toggle = pause.OnFXButtonPressed;
        settings.Switch(GameSettings.MusicKey).toggle = pause.OnMusicButtonPressed;
        settingsButton.OnClick = () => settings.Overlay.SetShown(true);

        void Menu()
        {
            host.Clock.TimeScale = 1;
            host.LoadScene(MainMenuScene.Name);
        }
        // The result first, so that the statistics and the calendar it opens lie over it.
        DailyStatisticsPanel? statistics = null;
        DailyCalendar? calendar = null;
        void ShowStatistics() => statistics!.Show(DailyStatistics.Of(book.Record, DailyClock.LocalDate(host.Services.Now())));
        void ShowCalendar() => calendar!.Show(book.Record, DailyClock.LocalDate(host.Services.Now()), play.date);
        void ShowWords()
        {
            recap!.ShowAllWords();
            if (recap.titleText != null) recap.titleText.Text = "Words of the day";
        }
        play.resultPanel = DailyPanelsBuilder.BuildResult(panelCanvas, panels, ShowStatistics, ShowCalendar, ShowWords, Menu);
        statistics = DailyPanelsBuilder.BuildStatistics(panelCanvas, panels);
        calendar = DailyPanelsBuilder.BuildCalendar(panelCanvas, panels, ShowStatistics, Menu);
        // A day picked opens with the clock running again, as a replay from the pause panel does.
        calendar.pick = day =>
        {
            play.date = day;
            pause.OnReplayLevel();
        };
        // The clock stops while the player looks back over the days, and runs again when the cards close,
        // unless they were opened from the pause panel, which then stays.
        var openedFromPlay = false;
        void BackToPlay()
        {
            if (openedFromPlay && host.Clock.TimeScale == 0) pause.OnResumeButtonPressed();
            openedFromPlay = false;
        }
        calendar.closed = BackToPlay;
        statistics.closed = BackToPlay;
        daysButton.OnClick = () =>
        {
            hud.OnPauseButtonPressed();
            openedFromPlay = true;
            ShowCalendar();
        };
        calendarButton.OnClick = () =>
        {
            openedFromPlay = false;
            ShowCalendar();
        };
        // Last, so that the words page lies over the card it was opened from.
        recap = RecapBuilder.Build(panelCanvas, panels, rows: DailyRhythm.MostWords);
        scene.CreateObject("Narrator").Attach(new Narrator
        {
            cursor = scene.Find<BoardCursor>(),
            grid = scene.Find<WordGrid>(),
            timer = scene.Find<TimerScript>(),
            meanings = assets.Meanings,
        });
    }

    /// <summary>The time-over card of a day: its board again, the words found, or the menu; no level to go on to.</summary>
    private static void TimeOver(SceneObject canvas, SceneObject panels, Action showFoundWords, Action menu)
    {
        var overlay = PanelKit.Overlay(canvas, "TimeOverPanel", 760, "Time Over", out var card);
        var panel = panels.Attach(new GameOver { timeOverPanel = overlay });
        PanelKit.BigButton(card, "ReplayButton", "Replay", 290, panel.OnReplayLevel).IsDefault = true;
        RecapBuilder.WordsButton(card, 460, showFoundWords);
        DailyPanelsBuilder.Quiet(PanelKit.BigButton(card, "MenuButton", "Main menu", 630, menu));
        BackKeyBuilder.Refusing(overlay, "Choose Replay to go on");
    }

    /// <summary>Said when there is no board to show: the words could not be read, or the date has none.</summary>
    private static SceneObject Unavailable(SceneObject canvas, out TextWidget reason)
    {
        var overlay = PanelKit.Overlay(canvas, "DailyUnavailable", 560, "No daily puzzle", out var card);
        reason = UiKit.Label(card, "Reason", "", 44, Palette.MutedText, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 70, dy: 220));
        PanelKit.BigButton(card, "MenuButton", "Main menu", 400, () => canvas.Scene.Host.LoadScene(MainMenuScene.Name)).IsDefault = true;
        return overlay;
    }

    private static void Caption(ButtonWidget button, string caption)
    {
        if (button.Object.FindChild("Caption")?.Get<TextWidget>() is { } text) text.Text = caption;
    }
}
