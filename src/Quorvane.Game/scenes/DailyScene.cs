using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The daily board, played as a level on the game screen's own parts (<see cref="BoardPlayScene"/>). In
/// place of the level loader it has the day's <see cref="DailyPlay"/>; in place of the level result, the
/// daily's own cards (result, statistics, calendar). No ads, and nothing that records a level's result.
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

        DailyPlay? dailyPlay = null;
        ButtonWidget? days = null;
        WordRecap? recap = null;
        var parts = BoardPlayScene.Build(scene, assets, content, (rules, canvas) =>
        {
            dailyPlay = rules.Attach(new DailyPlay
            {
                book = book,
                playerStats = assets.PlayerStats,
                lexicon = assets.Lexicon,
                date = today,
                reward = Reward,
            });
            days = UiKit.Button(canvas, "DaysButton", b => b.At(0.5f, 0, 220, 96, dx: -60, dy: 65), () => { }, caption: "Days", captionSize: 46);
            UiKit.Place(days.Object, ScreenShape.Landscape, LandscapeColumn.LevelsButton);
        }, () => recap?.ShowFoundWords());
        var play = dailyPlay!;
        var daysButton = days!;
        var hud = parts.Hud;
        var pause = parts.Pause;
        var calendarButton = parts.PauseLevelsButton;
        var panelCanvas = parts.PanelCanvas;
        var panels = parts.Panels;
        play.captionText = parts.Caption;
        play.unavailableNotice = Unavailable(parts.Canvas, out play.unavailableReason);
        BoardPlayScene.Caption(calendarButton, "Calendar");

        void Menu() => BoardPlayScene.Leave(scene, MainMenuScene.Name);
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

    /// <summary>Said when there is no board to show: the words could not be read, or the date has none.</summary>
    private static SceneObject Unavailable(SceneObject canvas, out TextWidget reason)
    {
        var overlay = PanelKit.Overlay(canvas, "DailyUnavailable", 560, "No daily puzzle", out var card);
        reason = UiKit.Label(card, "Reason", "", 44, Palette.MutedText, place: b => b.At(0.5f, 0, PanelKit.CardWidth - 60, 70, dy: 220));
        PanelKit.BigButton(card, "MenuButton", "Main menu", 400, () => canvas.Scene.Host.LoadScene(MainMenuScene.Name)).IsDefault = true;
        return overlay;
    }
}
