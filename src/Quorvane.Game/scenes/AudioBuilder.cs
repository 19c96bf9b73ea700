/*
 * Builds one sound root with a child object for each of three audio sources, then puts on the root
 * a SoundFX holding those sources, the bank's clips and the level's star data. The sources come
 * first because the SoundFX initialiser takes them.
 */
using Quorvane.Host;

namespace Quorvane;

/// <summary>The sound component with its three sources, dressed with the clips of the sound bank.</summary>
internal static class AudioBuilder
{
    public const string FxSourceName = "FX";
    public const string PriorityFxSourceName = "PriorityFX";
    public const string MusicSourceName = "Music";

    public static SoundFX Build(Scene scene, SoundBank sounds, LevelCompleteData levelCompleteData)
    {
        var root = scene.CreateObject("Sound");
        var fx = root.CreateChild(FxSourceName).Attach<AudioSource>();
        var priority = root.CreateChild(PriorityFxSourceName).Attach<AudioSource>();
        var music = root.CreateChild(MusicSourceName).Attach(new AudioSource { Volume = 0.6f });
        // The initialiser fills these fields before Attach receives the component. The level data
        // is the caller's own instance, so star changes made on it later show here too.
        return root.Attach(new SoundFX
        {
            levelStartClip = sounds.LevelStart,
            wordFoundClips = sounds.WordFound,
            wrongWordSelectedClips = sounds.WrongWord,
            levelCompleteWithThreeStarsClip = sounds.LevelCompleteThreeStars,
            levelCompleteClip = sounds.LevelComplete,
            timerClip = sounds.TimeWarning,
            timeupClip = sounds.TimeUp,
            buttonPressClip = sounds.ButtonPress,
            bgClips = sounds.Music,
            _fxSource = fx,
            _priorityFXSource = priority,
            _bgSource = music,
            _levelCompleteData = levelCompleteData,
        });
    }
}
