using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// One cell of the board: shows its letter, white while selected, and plays its touch effects. Touches
/// are handed to the one grid, the board's single entry for press, enter and release.
/// </summary>
public sealed class LetterTile : Component, IPointerReceiver
{
    public const string HintParamName = "Hint";
    public const string LetterSelectedParamName = "Select";
    public const string HighlightParamName = "Highlight";
    public const string FoundParamName = "Found";
    public const string ShakeParamName = "Shake";

    /// <summary>The clip any tile played last, so that two touches in a row never sound the same.</summary>
    public static int prevSelectedClip;

    public AudioClip[] letterSelectedClips = [];
    public AudioSource? audioSource;
    /// <summary>The lasting mark of a bought hint, apart from the selection's white letter and the found lines.</summary>
    public SceneObject? hintMark;

    private TextWidget? _letterText;
    private Rgba _defaultColor;
    private readonly Rgba _selectedColor = Rgba.White;
    private AnimationMachine? _animator;

    public char Letter { get; private set; }

    public bool IsSelected { get; private set; }

    public GridCoord GridPosition { get; set; }

    protected override void WhenCreated()
    {
        _letterText = Object.GetInTree<TextWidget>();
        _defaultColor = _letterText?.Colour ?? Rgba.White;
        _animator = Object.Get<AnimationMachine>();
    }

    public void SetLetter(char letter)
    {
        Letter = letter;
        if (_letterText != null) _letterText.Text = LetterText(letter);
    }

    public void SelectTile()
    {
        IsSelected = true;
        if (_letterText != null) _letterText.Colour = _selectedColor;
    }

    public void DeselectTile()
    {
        IsSelected = false;
        if (_letterText != null) _letterText.Colour = _defaultColor;
    }

    public bool IsHintMarked => hintMark?.ShownSelf ?? false;

    public void ShowHintMark(bool on) => hintMark?.SetShown(on);

    public void HintEffect() => _animator?.Trigger(HintParamName);

    public void AnimateEffect(TileEffects effect)
    {
        if (effect == TileEffects.Hint) HintEffect();
    }

    public void HighlightEffect() => _animator?.Trigger(HighlightParamName);

    public void FoundEffect() => _animator?.Trigger(FoundParamName);

    public void ShakeEffect() => _animator?.Trigger(ShakeParamName);

    public void LetterSelectedEffect()
    {
        _animator?.Trigger(LetterSelectedParamName);
        PlayAudioEffect();
    }

    /// <summary>
    /// Plays a touch clip other than the last one any tile played. With a single clip there is nothing
    /// else to choose, so it plays every time; with none, nothing plays.
    /// </summary>
    public void PlayAudioEffect()
    {
        if (!SoundFX.CanPlayFX || letterSelectedClips.Length == 0 || audioSource == null) return;
        var index = 0;
        if (letterSelectedClips.Length > 1)
        {
            do index = Host.Random.Range(0, letterSelectedClips.Length);
            while (index == prevSelectedClip);
        }
        audioSource.Clip = letterSelectedClips[index];
        audioSource.Play();
        prevSelectedClip = index;
    }

    public Routine SetToDefault() => StartRoutine(RestoreColourAfterDelay());

    public void PointerPressed() => WordGrid.Instance?.PressTile(this);

    public void PointerEntered() => WordGrid.Instance?.EnterTile(this);

    public void PointerReleased() => WordGrid.Instance?.ReleaseTile();

    private IEnumerator<Wait> RestoreColourAfterDelay()
    {
        yield return Wait.Seconds(2f);
        if (_letterText != null) _letterText.Colour = _defaultColor;
    }

    // One cached string per capital letter, so that building a grid does not allocate 110 strings.
    private static readonly string[] Capitals = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();

    private static string LetterText(char c) => c is >= 'A' and <= 'Z' ? Capitals[c - 'A'] : c.ToString();
}
