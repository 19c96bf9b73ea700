using System.Text.Json;
using Quorvane.Host;

namespace Quorvane;

/// <summary>
/// The application keys of the ad service. They are settings of the installation, never part of the
/// code: an environment variable, else "AdKeys.json" in the data directory, else empty. The environment
/// wins so that a key can be swapped for one run without touching the file. Keys are never shown.
/// </summary>
public sealed record AdKeys(string AppKey, string AndroidAppKey, string IosAppKey)
{
    public const string FileName = "AdKeys.json";
    public const string AppKeyVariable = "QUORVANE_AD_APP_KEY";
    public const string AndroidKeyVariable = "QUORVANE_AD_ANDROID_KEY";
    public const string IosKeyVariable = "QUORVANE_AD_IOS_KEY";

    private const long MaxBytes = 16 * 1024;

    public static readonly AdKeys None = new("", "", "");

    /// <summary>Reads the keys; a missing or malformed file, or one whose strings are not text, counts as empty.</summary>
    public static AdKeys Read(IDataDirectory data, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = FromFile(data.ReadText(FileName, MaxBytes));
        return new AdKeys(
            Pick(environment(AppKeyVariable), file.AppKey),
            Pick(environment(AndroidKeyVariable), file.AndroidAppKey),
            Pick(environment(IosKeyVariable), file.IosAppKey));
    }

    private static string Pick(string? fromEnvironment, string fromFile) =>
        string.IsNullOrWhiteSpace(fromEnvironment) ? fromFile : fromEnvironment.Trim();

    private static AdKeys FromFile(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return None;
        using var doc = TextJson.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        if (doc?.RootElement is not { ValueKind: JsonValueKind.Object } root) return None;
        return new AdKeys(Text(root, "appKey"), Text(root, "androidAppKey"), Text(root, "iosAppKey"));
    }

    private static string Text(JsonElement o, string key) =>
        o.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()!.Trim() : "";

    /// <summary>Says which keys are set, never what they are, so a stray log line cannot leak one.</summary>
    public override string ToString() =>
        $"AdKeys {{ AppKey = {Shown(AppKey)}, AndroidAppKey = {Shown(AndroidAppKey)}, IosAppKey = {Shown(IosAppKey)} }}";

    private static string Shown(string key) => key.Length == 0 ? "empty" : "set";
}
