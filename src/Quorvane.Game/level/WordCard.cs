using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The card that tells the player about a word just found: the word, its part of speech, its meaning and an
/// example sentence with the word picked out. It never touches the clock. A press on it is its own (it closes
/// the card), never one for what lies under it. It stays until the next find or a few seconds, and steps
/// aside for a panel over the play screen and, where it covers a button, for the pointer coming near from
/// outside; it never goes from under a pointer already on it, as the click meant for the card would then
/// land on the button it uncovered.
/// </summary>
public sealed class WordCard : Component, IRunsEveryFrame, IKnowsNextChange
{
    public const float ShowSeconds = 5f;

    /// <summary>How close the pointer may come to a card that covers a button, in canvas units.</summary>
    public const float PointerMargin = 90f;

    public SceneObject? card;
    public TextWidget? wordText;
    public TextWidget? partOfSpeechText;
    public TextWidget? meaningText;
    public TextWidget? exampleText;
    public Rgba markColour = Rgba.White;
    /// <summary>The card's accent edge and the ground round it, in the level theme's colours.</summary>
    public ImageWidget? edge;
    public ImageWidget? ground;
    /// <summary>The power-up strip, which a tall window lowers while the card lies under it.</summary>
    public PowerupStripForm? powerups;

    private readonly Dictionary<string, WordData> _levelWords = new(StringComparer.Ordinal);
    private readonly HashSet<string> _found = new(StringComparer.Ordinal);
    private float _shownFor;
    private bool _givesWay;
    private bool _pointerWasNear;
    private bool _pointerWasDown;

    /// <summary>The word on the card, or null while it is hidden.</summary>
    public string? ShownWord { get; private set; }

    protected override void Listen(bool on)
    {
        GameEvents.OnLevelLoaded.Listen(OnLevelLoaded, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
    }

    protected override void WhenCreated() => card?.SetShown(false);

    public void OnLevelLoaded(LevelData levelData)
    {
        Hide();
        var look = ThemeLook.For(levelData.theme);
        markColour = look.Caption;
        if (edge != null) edge.Tint = look.Caption;
        if (ground != null) ground.Tint = look.Ground;
        _levelWords.Clear();
        _found.Clear();
        foreach (var entry in levelData.words) _levelWords.TryAdd(entry.word.ToUpperInvariant(), entry);
    }

    public void OnWordFound(string word)
    {
        _found.Add(word);
        Show(word);
    }

    /// <summary>A found word clicked in the list shows its card again; a word still to find shows nothing.</summary>
    public void ShowFoundWord(string word)
    {
        if (_found.Contains(word)) Show(word);
    }

    public void Show(string word)
    {
        if (card == null || !_levelWords.TryGetValue(word, out var entry)) return;
        var usage = entry.sentenceUsages.Count > 0 ? entry.sentenceUsages[0] : null;
        SetText(wordText, word);
        SetText(partOfSpeechText, usage == null ? "" : PartOfSpeechName(usage.partOfSpeech));
        SetText(meaningText, entry.meaning);
        var sentence = usage?.usageInSentence ?? "";
        SetText(exampleText, sentence);
        var (start, length) = WordMark.In(sentence, word);
        exampleText?.Mark(start, length, markColour);
        FollowTheMeaning();
        ShownWord = word;
        _shownFor = 0;
        card.SetShown(true);
        powerups?.Lower(true);
        _givesWay = CoversAButton();
        _pointerWasNear = PointerNear(PointerMargin);
        _pointerWasDown = Host.Input.IsPointerDown;
    }

    public void Hide()
    {
        ShownWord = null;
        card?.SetShown(false);
        powerups?.Lower(false);
    }

    /// <summary>Still while no card is shown; a shown one watches the pointer and panels every frame.</summary>
    public double SecondsToNextChange() => ShownWord == null || card == null ? double.PositiveInfinity : 0;

    public void EveryFrame()
    {
        if (ShownWord == null || card == null) return;
        _shownFor += Clock.UnscaledFrameTime;
        if (_shownFor >= ShowSeconds || CoveredByAPanel())
        {
            Hide();
            return;
        }
        var down = Host.Input.IsPointerDown;
        var pressed = down && !_pointerWasDown;
        _pointerWasDown = down;
        if (pressed && PointerNear(0))
        {
            Hide();
            return;
        }
        if (!_givesWay) return;
        var near = PointerNear(PointerMargin);
        if (near && !_pointerWasNear && !PointerNear(0)) Hide();
        _pointerWasNear = near;
    }

    protected override void WhenShapeChanged(ScreenShape shape)
    {
        if (ShownWord != null) FollowTheMeaning();
    }

    /// <summary>The renderer's line pitch, as a share of the size, and the room kept under the meaning.</summary>
    private const float LinePitch = 1.2f;
    private const float UnderMeaning = 4;

    /// <summary>
    /// The example starts right under a meaning of one line (or none), rather than under a blank line, and
    /// takes the rows it leaves; the place it was built with is where it stands under two.
    /// </summary>
    private void FollowTheMeaning()
    {
        var example = exampleText?.Object.Get<UiBox>();
        var meaning = meaningText?.Object.Get<UiBox>();
        if (example?.Object.Get<Arrangement>() is not { } built || meaning == null || meaningText == null) return;
        var place = built.Places.For(Host.Shape);
        example.Placement = place;
        var m = meaning.Rect;
        var (lines, size) = FittedLines(meaningText, m);
        if (lines > 1) return;
        var up = example.Rect.y - (m.y + lines * size * LinePitch + UnderMeaning);
        if (up <= 0) return;
        example.Placement = place with
        {
            OffsetFromAnchor = place.OffsetFromAnchor with { y = place.OffsetFromAnchor.y - up },
            Size = place.Size with { y = place.Size.y + up },
        };
    }

    /// <summary>
    /// The lines a paragraph takes in its box and the size it is drawn at: the renderer makes a paragraph too
    /// tall for its box smaller a few times, which may bring it onto one line.
    /// </summary>
    private (int Lines, float Size) FittedLines(TextWidget text, Rect box)
    {
        var size = text.FontSize * Host.Services.Screen.TextScale;
        var lines = 0;
        for (var tries = 0; tries < 8; tries++)
        {
            lines = Host.Services.TextMeasure.Lines(text.Text, text.Bold, size, box.width);
            if ((lines - 1) * size * LinePitch + size <= box.height) break;
            size *= 0.9f;
        }
        return (lines, size);
    }

    public static string PartOfSpeechName(PartOfSpeech part) => part switch
    {
        PartOfSpeech.Noun => "noun",
        PartOfSpeech.Pronoun => "pronoun",
        PartOfSpeech.Verb => "verb",
        PartOfSpeech.Adjective => "adjective",
        PartOfSpeech.Adverb => "adverb",
        PartOfSpeech.Preposition => "preposition",
        PartOfSpeech.Conjunction => "conjunction",
        PartOfSpeech.Interjection => "interjection",
        _ => "",
    };

    private Rect CardRect => card?.Get<UiBox>()?.Rect ?? default;

    private bool PointerNear(float margin)
    {
        var r = CardRect;
        var p = Host.Input.PointerPosition;
        return p.x >= r.x - margin && p.x < r.Right + margin && p.y >= r.y - margin && p.y < r.Bottom + margin;
    }

    /// <summary>A panel over the card's middle: the card goes rather than lie over the panel.</summary>
    private bool CoveredByAPanel() => Canvas.HitTest(Scene, CardRect.Centre) switch
    {
        UiLayer => true,
        ImageWidget { BlocksPointer: true } veil => veil.Object.Parent != card,
        _ => false,
    };

    private bool CoversAButton()
    {
        var r = CardRect;
        foreach (var button in Scene.FindAll<ButtonWidget>())
        {
            if (!button.IsLive || button.Get<UiBox>() is not { } box) continue;
            var b = box.Rect;
            if (b.x < r.Right && r.x < b.Right && b.y < r.Bottom && r.y < b.Bottom) return true;
        }
        return false;
    }

    private static void SetText(TextWidget? widget, string text)
    {
        if (widget != null) widget.Text = text;
    }
}
