namespace Quorvane.Host;

/// <summary>The platform services a run of the game uses; tests give in-memory or recording twins.</summary>
public sealed class HostServices
{
    public required IRandomSource Random { get; init; }

    public required IAudioOutput Audio { get; init; }

    public IResourceStore Resources { get; init; } = new EmptyResourceStore();

    public IPreferences Preferences { get; init; } = new MemoryPreferences();

    public IDataDirectory Data { get; init; } = new MemoryDataDirectory();

    /// <summary>Where failures nobody sees on screen are written down: files set aside, failed saves, unreadable records.</summary>
    public IEventLog Log { get; init; } = new MemoryEventLog();

    /// <summary>The narrator's voice; silent unless the platform has one.</summary>
    public ISpeaker Speaker { get; init; } = new SilentSpeaker();

    public ScreenSettings Screen { get; } = new();

    /// <summary>Lines of text as the platform breaks them, for a layout that follows what a text takes.</summary>
    public ITextMeasure TextMeasure { get; init; } = new EstimatedTextMeasure();

    public AdService Ads { get; init; } = new(new AdSettings());

    /// <summary>The player's calendar date; a fixed day unless the platform gives its own.</summary>
    public Func<DateOnly> Today { get; init; } = () => new DateOnly(2026, 1, 1);

    /// <summary>
    /// The player's local time with its offset from UTC: the date a daily board is solved on, and the instant
    /// that tells a clock set back. A fixed moment unless the platform gives its own.
    /// </summary>
    public Func<DateTimeOffset> Now { get; init; } = () => new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public IClipboard Clipboard { get; init; } = new RecordingClipboard();

    /// <summary>Services for a headless run: a seeded random source, a recording audio output, no files.</summary>
    public static HostServices Headless(int seed = 1) => new()
    {
        Random = new SeededRandom(seed),
        Audio = new RecordingAudioOutput(),
    };
}
