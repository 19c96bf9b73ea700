namespace Quorvane.Desktop.Tests;

/// <summary>
/// A test that speaks through espeak-ng and measures the sound with sox. Without them it is skipped,
/// except under CI, which installs both: there a missing one is a failure.
/// </summary>
public sealed class VoiceFactAttribute : FactAttribute
{
    public VoiceFactAttribute()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))) return;
        if (EspeakVoice.Find(Environment.GetEnvironmentVariable) == null) Skip = "needs espeak-ng (apt-get install espeak-ng; .ci/run installs it)";
        else if (Sox == null) Skip = "needs sox (apt-get install sox; .ci/run installs it)";
    }

    public static string? Sox =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(d => Path.Combine(d, "sox")).FirstOrDefault(File.Exists);
}
