using System.Text;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The list of the board's words, found ones grey, and the display of the drag in progress, which hides
/// itself once its found or wrong animation is back in the default state.
/// </summary>
public sealed class WordListDisplay : Component
{
    public const string WordSelectionDisplayDefAnim = "WordSelectionDisplayDef";
    public const string CorrectWordSelectedAnim = "WordFound";
    public const string WrongWordSelectedAnim = "WrongWordFound";

    private static readonly Rgba FoundGrey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>A navy or maroon line's stroke is lightened until it reads on the dark ground.</summary>
    private const float StrikeContrast = 3f;

    public Template? textTemplate;
    public SceneObject? textParentTransform;
    public AnimationMachine? wordSelectionAnimator;
    public TextWidget? wordText;
    /// <summary>Whose found line gives a found word's stroke its colour.</summary>
    public WordSelector? selector;
    /// <summary>Chooses the list's rows and columns as its words come and go.</summary>
    public WordListFit? fit;
    private readonly List<WordLabel> _textLabels = [];

    protected override void Listen(bool on)
    {
        GameEvents.OnWordPlacedInGrid.Listen(CreateLabels, on);
        GameEvents.LoadLevel.Listen(OnLevelLoading, on);
        GameEvents.OnReload.Listen(ClearLabelsList, on);
        GameEvents.OnWordFound.Listen(OnWordFound, on);
        GameEvents.OnWrongWordSelected.Listen(OnWrongWordSelected, on);
        GameEvents.OnWordSelection.Listen(OnWordSelection, on);
        GameEvents.OnClearSelection.Listen(ClearWord, on);
    }

    /// <summary>Ends the level as if won, then asks for another; bound to a control if the scene wants one.</summary>
    public void CreateLevel(int level)
    {
        GameEvents.OnLevelComplete.Raise();
        GameEvents.LoadLevel.Raise(level);
    }

    public void CreateLabels(PlacedWordInfo wordInfo)
    {
        if (textTemplate == null || textParentTransform == null) return;
        var copy = textTemplate.CopyUnder(textParentTransform);
        var label = copy.Get<WordLabel>();
        if (label == null) return;
        label.SetText(wordInfo.word);
        _textLabels.Add(label);
        var world = copy.Position;
        copy.SetParent(textParentTransform, keepWorld: true);
        copy.RelativePosition = new Vec3(world.x, world.y, 0);
        copy.RelativeScale = Vec3.One;
        fit?.Arrange(_textLabels);
    }

    public void ClearLabelsList()
    {
        foreach (var label in _textLabels) label.Object.Destroy();
        _textLabels.Clear();
        fit?.Clear();
    }

    private void OnLevelLoading(int level) => ClearLabelsList();

    public void OnWordFound(string word)
    {
        wordSelectionAnimator?.Trigger(CorrectWordSelectedAnim);
        var label = _textLabels.Find(l => string.Equals(l.word, word, StringComparison.Ordinal));
        if (label == null) return;
        label.Found = true;
        label.SetColor(FoundGrey);
        var line = selector?.LastFoundLine?.StartColour ?? Palette.Text;
        label.StrikeThrough(Contrast.LiftedOn(line, Palette.Background, StrikeContrast),
            drawn: !GameSettings.IsOn(Host.Services.Preferences, GameSettings.ReduceMotionKey));
        fit?.Arrange(_textLabels);
    }

    public void OnWrongWordSelected() => wordSelectionAnimator?.Trigger(WrongWordSelectedAnim);

    public void OnWordSelection(StringBuilder sb)
    {
        wordSelectionAnimator?.Object.SetShown(true);
        if (wordText != null) wordText.Text = sb.ToString();
    }

    public void ClearWord() => StartRoutine(HideSelectedWordAfterDelay());

    private IEnumerator<Wait> HideSelectedWordAfterDelay()
    {
        // The pause lets a found or wrong trigger move the animator out of its default state;
        // without it the loop below could see that state at once and hide the display before the
        // animation plays.
        yield return Wait.Seconds(0.25f);
        while (wordSelectionAnimator != null && wordSelectionAnimator.CurrentStateName != WordSelectionDisplayDefAnim)
            yield return Wait.EndOfFrame;
        if (wordText != null) wordText.Text = "";
        wordSelectionAnimator?.Object.SetShown(false);
    }
}
