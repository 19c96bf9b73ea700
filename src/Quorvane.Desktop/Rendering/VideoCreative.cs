using System.Globalization;
using Quorvane.Host;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The rewarded video: a word spelling itself out with its meaning (else a play mark and the caption), the
/// progress bar, and the countdown to the reward.
/// </summary>
internal sealed class VideoCreative(AdKit kit)
{
    private static readonly Color CoinTint = new(255, 255, 255, 255);

    private readonly int _coin = Pictures.IdOf("coin");
    private readonly string?[] _rewardIn = new string?[121];
    private string? _prefixesOf;
    private string?[] _prefixes = [];

    public void Draw(in Affine t, in Letterbox frame, FullWindowState ad, float length, AdCreatives look)
    {
        var s = AdLayout.Screen(frame);
        var mid = s.X + s.W * 0.5f;
        kit.Painter.RoundedRect(t, s, 0, kit.Card);
        var done = length <= 0 ? 1 : Math.Clamp(1 - ad.SecondsLeft / length, 0, 1);
        if (look.Video is { } copy) Spotlight(t, s, copy, done, look);
        else
        {
            Pictures.Draw(kit.Painter, AdKit.Square(t, mid, s.Y + s.H * 0.5f - 20, 220), kit.Play, kit.Text);
            kit.Label(t, ad.Caption, 48, mid, s.Y + s.H - 70, kit.Muted);
        }

        var bar = new RectF(s.X, s.Bottom, s.W, 12);
        kit.Painter.RoundedRect(t, bar, 0, AdKit.Track);
        kit.Painter.RoundedRect(t, bar with { W = bar.W * done }, 0, ad.RewardEarned ? kit.Earned : kit.Accent);

        // A wide frame has no height to spare under the picture.
        var wide = AdLayout.IsWide(frame);
        var y = s.Bottom + (wide ? 110 : 150);
        if (ad.RewardEarned)
        {
            Pictures.Draw(kit.Painter, AdKit.Square(t, mid - 240, y, 90), _coin, CoinTint);
            kit.Label(t, "Reward earned", 62, mid - 170, y, kit.Earned, bold: true, align: 0);
        }
        else
        {
            kit.Label(t, RewardIn(ad.SecondsLeft), 56, mid, y, kit.Text, bold: true);
            kit.Label(t, "Close early and there is no reward", 38, mid, y + (wide ? 75 : 80), kit.Muted);
        }
        if (look.Video == null) kit.Badge(t, 40, AdLayout.CloseCentre(frame).Y);
        kit.CloseButton(t, frame, ad.CanClose);
    }

    /// <summary>The word of the video over its screen, with its meaning and a line about it.</summary>
    private void Spotlight(in Affine t, RectF s, AdCopy copy, float done, AdCreatives look)
    {
        var mid = s.X + s.W * 0.5f;
        kit.Copy.Line(t, look.VideoTitle, 64, mid, s.Y - 150, kit.Text, bold: true);
        kit.Copy.Line(t, look.Label, 40, mid, s.Y - 70, kit.Muted);
        // The word spells itself out over the first third of the spotlight.
        var letters = Math.Clamp((int)MathF.Ceiling(copy.Heading.Length * done * 3), 1, copy.Heading.Length);
        var left = mid - kit.Painter.Layouts.Get(copy.Heading, true).Width * 84f / FontAtlas.BaseSize * 0.5f;
        kit.Copy.Line(t, Prefix(copy.Heading, letters), 84, MathF.Max(left, s.X + 60), s.Y + 100, kit.Accent, bold: true, align: 0,
            maxWidth: s.W - 120);
        kit.Copy.Paragraph(t, copy.Body, 46, new RectF(s.X + 60, s.Y + 170, s.W - 120, 210), kit.Text, align: 1);
        kit.Copy.Paragraph(t, copy.Detail, 42, new RectF(s.X + 60, s.Y + 395, s.W - 120, 180), kit.Muted, align: 1,
            copy.DetailMarkStart, copy.DetailMarkLength, kit.Accent);
    }

    /// <summary>The first letters of the spotlight's word, each prefix made once for the word on show.</summary>
    private string Prefix(string word, int letters)
    {
        if (!ReferenceEquals(word, _prefixesOf))
        {
            _prefixesOf = word;
            _prefixes = new string[word.Length + 1];
        }
        return _prefixes[letters] ??= word[..letters];
    }

    /// <summary>Whole seconds, made once each, so the countdown allocates nothing as it runs.</summary>
    private string RewardIn(float secondsLeft)
    {
        var n = Math.Clamp((int)MathF.Ceiling(secondsLeft), 0, _rewardIn.Length - 1);
        return _rewardIn[n] ??= string.Format(CultureInfo.InvariantCulture, "Reward in {0} s", n);
    }
}
